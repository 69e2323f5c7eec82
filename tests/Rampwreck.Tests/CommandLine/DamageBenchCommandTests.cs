/*
 * Runs the damage benchmark as a process of its own and checks that its output is a single JSON
 * line with believable figures. Times must be above zero, while the bytes allocated per impact may
 * be exactly zero, since an impact that allocates nothing is a good result.
 */
using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

public sealed class DamageBenchCommandTests
{
    [Fact]
    public void The_damage_benchmark_prints_one_line_of_figures_for_the_densest_car_mesh()
    {
        var run = RampwreckProcess.Run(["bench", "damage"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var figures = JsonDocument.Parse(line).RootElement;
        Assert.False(string.IsNullOrEmpty(figures.GetProperty("car").GetString()));
        Assert.True(figures.GetProperty("vertices").GetInt32() > 1000);
        Assert.True(figures.GetProperty("impactMs").GetDouble() > 0d);
        Assert.True(figures.GetProperty("finaliseMs").GetDouble() > 0d);
        Assert.True(figures.GetProperty("allocatedBytesPerImpact").GetDouble() >= 0d);
    }
}
