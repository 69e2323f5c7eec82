using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

/// <summary>
/// Every number of the command line is read the same way on every machine and within a stated range: a value that is
/// not a number, not whole where a count is asked for, written with a comma, or beyond the limit is refused with
/// exit code 2 and a message that names the option and quotes what was given, before anything runs.
/// </summary>
public sealed class NumberOptionTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public static TheoryData<string[], string, string> Refused => new()
    {
        { ["shot", "--out", "unused.png"], "--frames", "NaN" },
        { ["shot", "--out", "unused.png"], "--frames", "1.5" },
        { ["shot", "--out", "unused.png"], "--frames", "abc" },
        { ["shot", "--out", "unused.png"], "--frames", "99999999999" },
        { ["shot", "--out", "unused.png"], "--frames", "1000000000" },
        { ["bench", "render"], "--frames", "NaN" },
        { ["bench", "render"], "--frames", "1.5" },
        { ["bench", "render"], "--frames", "0" },
        { ["bench", "render"], "--frames", "99999999999" },
        { ["bench", "render"], "--drifting-cars", "33" },
        { ["bench", "render"], "--drifting-cars", "-1" },
        { ["sim", "--scene", "flat"], "--seconds", "1,5" },
        { ["sim", "--scene", "flat"], "--seconds", "3.4e38" },
        { ["sim", "--scene", "flat"], "--seconds", "Infinity" },
        { ["sim", "--scene", "flat"], "--start-speed", "1,5" },
        { ["sim", "--scene", "flat"], "--heading", "1,5" },
        { ["sim", "--scene", "flat"], "--heading", "1e40" },
        { ["sim", "--scene", "flat"], "--cars", "100000" },
        { ["sim", "--scene", "flat"], "--seed", "-1" },
        { ["bench", "physics"], "--seconds", "1e9" },
        { ["bench", "physics"], "--cars", "2147483647" },
        { ["bench", "physics"], "--warmup", "1e9" },
        { ["bench", "ai"], "--cars", "0" },
        { ["bench", "ai"], "--cars", "1.5" },
        { ["bench", "ai"], "--seconds", "1,5" },
        { ["bench", "ai"], "--warmup", "61" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_number_that_is_malformed_or_beyond_its_limit_is_refused_by_name(string[] command, string option, string value)
    {
        string[] arguments = [.. command.Select(a => a.StartsWith("unused", StringComparison.Ordinal) ? directory.File(a) : a), option, value];

        var run = RampwreckProcess.Run(arguments, withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains(option, run.Error);
        Assert.Contains($"'{value}'", run.Error);
        Assert.DoesNotContain("Unhandled", run.Error);
        Assert.Empty(run.Output.Trim());
    }

    [Fact]
    public void Decimals_with_a_point_are_read_the_same_on_every_machine()
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1.5", "--start-speed", "2.5", "--heading", "-90.5"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal(75, summary.GetProperty("steps").GetInt32());
        Assert.InRange(summary.GetProperty("maxSpeed").GetSingle(), 2f, 3f);
    }

    public void Dispose() => directory.Dispose();
}
