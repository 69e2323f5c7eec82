/*
 * Runs the same one-frame shot with and without --verbose and compares what reaches the error
 * stream, where the log goes. LogLine recognises the start of a log entry, so the default run can
 * be held to warnings and errors line by line.
 */
using System.Text.RegularExpressions;
using Rampwreck.Cli;

namespace Rampwreck.Tests;

/// <summary>
/// A window command keeps the console for what needs attention: warnings and errors of the log, nothing from the
/// libraries probing the machine; <c>--verbose</c> shows the whole log.
/// </summary>
[Trait("Category", "Window")]
public sealed class ConsoleOutputTests : IDisposable
{
    private static readonly Regex LogLine = new(@"^\d{4}-\d\d-\d\dT[\d:.]+Z \[(?<type>\w+)\] ");

    private readonly TemporaryDirectory directory = new();

    [WindowFact]
    public void By_default_only_warnings_and_errors_reach_the_console()
    {
        var run = RampwreckProcess.Run(["shot", "--frames", "1", "--out", directory.File("shot.png")]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A line that is no log entry gives a failed match with nothing in it for the second
        // pattern to find, so stray library output fails here as well. No lines at all passes.
        Assert.All(lines, line => Assert.Matches(@"\[(Warning|Error)\] ", LogLine.Match(line).Value));
        Assert.DoesNotContain("template not found", run.Error);
        // Standard output is kept apart from the log and must hold exactly one line.
        Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [WindowFact]
    public void Verbose_shows_the_whole_log_with_the_missing_optional_templates_as_information()
    {
        var run = RampwreckProcess.Run(["shot", "--frames", "1", "--out", directory.File("shot.png"), "--verbose"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Contains("[Log] TessalSDK: Broadcasting constructor success.", run.Error);
        Assert.Contains("[Log] BootstrapFactory: Custom pause template not found.", run.Error);
        Assert.DoesNotContain("ALSA", run.Error);
    }

    public void Dispose() => directory.Dispose();
}
