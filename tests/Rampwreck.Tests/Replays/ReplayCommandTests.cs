/*
 * Exercises recording and replaying through the executable's command line, each run in its own
 * child process with a replay file in a temporary directory. A sim run writes the file with
 * --record and replay --headless reads it back, so the file alone carries the run from one process
 * to the other. The tests cover a faithful repeat, the refusal of files that cannot be played and
 * the refusal to record certain kinds of run.
 */
using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.Replays;

public sealed class ReplayCommandTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    [Theory]
    [InlineData("wall", "0-6:throttle=1,steer=0.05;4.5:reset", 6)]
    [InlineData("Level1", "0-9:throttle=1", 9)]
    [InlineData("Level2", "0-12:throttle=1", 12)]
    public void A_recorded_run_re_simulated_headless_prints_the_same_summary_with_the_same_final_pose_and_damage(string scene, string script, int seconds)
    {
        var file = directory.File(scene + ".rwreplay");
        var recorded = RampwreckProcess.Run(["sim", "--scene", scene, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", script, "--seed", "42", "--record", file]);
        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.ToString());

        var replayed = RampwreckProcess.Run(["replay", file, "--headless"]);

        Assert.True(replayed.ExitCode == ExitCodes.Success, replayed.ToString());
        // The whole printed text is compared, so a float that differs in its last printed digit
        // fails the test.
        Assert.Equal(recorded.Output, replayed.Output);
        var summary = JsonDocument.Parse(replayed.Output).RootElement;
        // The simulation takes 50 steps per simulated second, so the six-second wall run must
        // report 300.
        Assert.Equal(seconds * 50, summary.GetProperty("steps").GetInt32());
        // The runs did what they are in the table for: a dented front, a jump to the last mark, money picked up on the way.
        switch (scene)
        {
            case "wall":
                Assert.True(summary.GetProperty("damage").GetProperty("maxDent").GetSingle() > 0.05f, replayed.Output);
                break;
            case "Level1":
                Assert.Equal(40f, summary.GetProperty("saved").GetProperty("currentResult").GetSingle());
                break;
            default:
                Assert.True(summary.GetProperty("saved").GetProperty("Money").GetInt32() > 500, replayed.Output);
                break;
        }
        // The upper bound keeps the format compact: even the twelve-second run has to fit in 4 KB.
        Assert.InRange(new FileInfo(file).Length, 60, 4096);
    }

    [Theory]
    [InlineData("future", "is from version 9 of the replay format; this game plays version 1.")]
    [InlineData("truncated", "is cut short at step")]
    [InlineData("garbage", "is not a replay: it does not begin with RWREPLAY.")]
    public void A_file_that_is_no_replay_of_this_version_is_refused_in_one_line_with_nothing_printed(string kind, string message)
    {
        var file = directory.File("run.rwreplay");
        var recorded = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "2", "--input", "0-1:throttle=1;1-2:brake=1,steer=0.5", "--record", file]);
        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.ToString());
        var bytes = File.ReadAllBytes(file);
        // Each kind damages a valid recording in its own way. The first eight bytes are the
        // RWREPLAY mark and the next two the version, low byte first, so 9, 0 reads as version 9
        // with the rest intact. Keeping two thirds leaves the mark and version whole, so the
        // refusal comes at a step further in. The last kind replaces the file with JSON that lacks
        // the mark.
        File.WriteAllBytes(file, kind switch
        {
            "future" => [.. bytes[..8], 9, 0, .. bytes[10..]],
            "truncated" => bytes[..(bytes.Length * 2 / 3)],
            _ => "{\"scene\":\"flat\"}"u8.ToArray(),
        });

        var run = RampwreckProcess.Run(["replay", file, "--headless"]);

        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        Assert.Empty(run.Output);
        // Splitting without empty entries ignores the closing newline, and Single fails on a
        // second line such as a stack trace.
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
    }

    [Theory]
    [InlineData("--autopilot")]
    [InlineData("--trailer")]
    [InlineData("--on-foot")]
    public void Recording_refuses_a_run_it_could_not_play_back(string option)
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "ProvingGround", option, "--record", directory.File("run.rwreplay")]);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains("--record", run.Error);
        // The refusal has to come before the output file is created, or an unusable replay would
        // be left behind.
        Assert.False(File.Exists(directory.File("run.rwreplay")));
    }

    public void Dispose() => directory.Dispose();
}
