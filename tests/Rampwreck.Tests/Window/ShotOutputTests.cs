/*
 * Runs the shot command in a child process and judges it from outside, by its exit code, its
 * printed text and the picture on disk. Paths lie in a temporary directory that belongs to one
 * test, as xUnit builds a new instance for each and disposes it afterwards.
 */
using Rampwreck.Cli;
using Rampwreck.Tests.CommandLine;

namespace Rampwreck.Tests;

/// <summary>A shot is saved whole or the command fails: "Saved" is printed only for a file that holds the picture.</summary>
[Trait("Category", "Window")]
public sealed class ShotOutputTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    [WindowFact]
    public void A_shot_onto_a_full_device_fails_with_one_line_and_claims_nothing()
    {
        var path = directory.File("full.png");
        // On Linux /dev/full opens like a file but refuses every write for lack of space, so the
        // link acts as a full disk behind an ordinary path.
        File.CreateSymbolicLink(path, "/dev/full");

        var run = RampwreckProcess.Run(["shot", "--frames", "1", "--out", path]);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Contains(path, Assert.Single(OutputFileTests.ProblemLines(run.Error)));
        Assert.DoesNotContain("Saved", run.Output);
    }

    [WindowFact]
    public void A_shot_into_a_folder_that_does_not_exist_yet_makes_the_folder_and_holds_the_whole_picture()
    {
        var path = Path.Combine(directory.Path, "shots", "today", "sandbox.png");

        var run = RampwreckProcess.Run(["shot", "--frames", "1", "--size", "320x200", "--out", path]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Contains(path, run.Output);
        // Decoding the file proves more than its existence would: a truncated picture could still
        // be found at the path.
        var image = Screenshot.Read(path);
        Assert.Equal((320, 200), (image.Width, image.Height));
    }

    public void Dispose() => directory.Dispose();
}
