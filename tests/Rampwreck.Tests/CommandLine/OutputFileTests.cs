using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

/// <summary>
/// Files a command writes for its user follow one rule: missing parent folders are made, and a write that cannot
/// land whole is exit code 1 with one line that names the file, never a crash or a false success.
/// </summary>
public sealed class OutputFileTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public static TheoryData<string, string> UnwritableTargets => new()
    {
        { "--telemetry", "directory" },
        { "--telemetry", "/dev/full" },
        { "--audio-out", "directory" },
        { "--audio-out", "/dev/full" },
    };

    [Theory]
    [MemberData(nameof(UnwritableTargets))]
    public void A_run_file_that_cannot_be_written_fails_with_one_line_naming_the_file(string option, string target)
    {
        var path = target == "directory" ? directory.Path : target;

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", option, path]);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        var problem = Assert.Single(ProblemLines(run.Error));
        Assert.Contains(path, problem);
        Assert.Empty(run.Output.Trim());
    }

    [Theory]
    [InlineData("--telemetry", "run.jsonl", 50, "lines")]
    [InlineData("--audio-out", "run.wav", 44 + 44100 * 4, "bytes")]
    public void A_run_file_in_a_folder_that_does_not_exist_yet_makes_the_folder_and_holds_the_whole_second(string option, string name, int size, string unit)
    {
        var path = Path.Combine(directory.Path, "runs", "today", name);

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", option, path]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Equal(size, unit == "lines" ? File.ReadAllLines(path).Length : new FileInfo(path).Length);
    }

    public void Dispose() => directory.Dispose();

    /// <summary>What the run printed on standard error apart from the engine log's timestamped lines.</summary>
    internal static IEnumerable<string> ProblemLines(string error) =>
        error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !System.Text.RegularExpressions.Regex.IsMatch(line, @"^\d{4}-\d\d-\d\dT[\d:.]+Z \["));
}
