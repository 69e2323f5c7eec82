using System.Text.RegularExpressions;

namespace Rampwreck.Tests;

/// <summary>How a child process ended and what it printed.</summary>
internal sealed partial record ProcessResult(int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Standard error without the progress lines a long run prints after a few seconds of wall time: on a loaded
    /// machine even a short run may print one, and it tells nothing about how the run went.
    /// </summary>
    public string ErrorBesidesProgress => string.Join('\n', Error
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(line => !ProgressLine().IsMatch(line)));

    public override string ToString() => $"exit code {ExitCode}; stdout: {Output}; stderr: {Error}";

    [GeneratedRegex(@"^[a-z ]+: \d+ of \d+ [a-z]+ done \(\d+ %\)\.$")]
    private static partial Regex ProgressLine();
}
