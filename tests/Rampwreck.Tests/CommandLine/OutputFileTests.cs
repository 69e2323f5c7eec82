using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

/// <summary>
/// Files a command writes for its user follow one rule: missing parent folders are made, and a write that cannot
/// land whole is exit code 1 with one line that names the file, never a crash or a false success.
/// </summary>
public sealed class OutputFileTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public static TheoryData<string> UnwritableTargets => new() { "directory", "/dev/full" };

    [Theory]
    [MemberData(nameof(UnwritableTargets))]
    public void Telemetry_that_cannot_be_written_fails_with_one_line_naming_the_file(string target)
    {
        var path = target == "directory" ? directory.Path : target;

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", "--telemetry", path]);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        var problem = Assert.Single(ProblemLines(run.Error));
        Assert.Contains(path, problem);
        Assert.Empty(run.Output.Trim());
    }

    [Fact]
    public void Telemetry_into_a_folder_that_does_not_exist_yet_makes_the_folder()
    {
        var path = Path.Combine(directory.Path, "runs", "today", "run.jsonl");

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", "--telemetry", path]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Equal(50, File.ReadAllLines(path).Length);
    }

    public void Dispose() => directory.Dispose();

    /// <summary>What the run printed on standard error apart from the engine log's timestamped lines.</summary>
    internal static IEnumerable<string> ProblemLines(string error) =>
        error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !System.Text.RegularExpressions.Regex.IsMatch(line, @"^\d{4}-\d\d-\d\dT[\d:.]+Z \["));
}
