/*
 * Runs the AI benchmark as a process of its own on a short, small load and checks the JSON figures
 * it prints. The bounds are loose because timings differ between machines; what must hold is that
 * the cars really drove and that the drivers' time is a part of the step's time.
 */
using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

public sealed class AiBenchCommandTests
{
    [Fact]
    public void The_ai_benchmark_drives_its_cars_round_the_path_and_prints_the_drivers_share_of_the_step()
    {
        var run = RampwreckProcess.Run(["bench", "ai", "--cars", "4", "--seconds", "2", "--warmup", "0.5"], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Empty(run.ErrorBesidesProgress);
        var figures = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal("ProvingGround", figures.GetProperty("scene").GetString());
        Assert.Equal(4, figures.GetProperty("cars").GetInt32());
        Assert.Equal(2d, figures.GetProperty("simSeconds").GetDouble());
        Assert.False(figures.GetProperty("nan").GetBoolean());
        Assert.Equal(0, figures.GetProperty("resets").GetInt32());
        // Rolling on at least their starting cruise, and no faster than the path allows.
        Assert.InRange(figures.GetProperty("meanSpeed").GetDouble(), 9d, 30d);
        // The range includes its ends, so double.Epsilon, the smallest positive double, is what
        // rules out a share of exactly zero.
        Assert.InRange(figures.GetProperty("aiShare").GetDouble(), double.Epsilon, 1d);
        Assert.InRange(figures.GetProperty("aiMsMean").GetDouble(), double.Epsilon, figures.GetProperty("stepMsMean").GetDouble());
    }
}
