/*
 * Checks the binary replay format and the store that keeps replay files. Replays are written by
 * ReplayWriter and read back by ReplayReader, either untouched, to prove an exact round trip, or
 * damaged at a computed offset, to prove which message the reader gives. Sample, Throttling and
 * Damaged depend on each other: the offsets hold only for the scene name and the frame pattern
 * that the first two produce. The store test saves more runs than are kept and looks at which
 * files remain.
 */
using System.Text;

namespace Rampwreck.Game.Tests.Rules.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Parse receives this name only to put it in its error messages, where the expected texts
    /// repeat it.
    /// </summary>
    private const string Name = "run.rwreplay";
    private const int Frames = 40;

    /// <summary>Magic, version, kind, the scene's length byte, then car, seed, three start numbers, cars, result, crash frame and strength, frame count.</summary>
    private static readonly int HeaderBytes = 8 + 2 + 1 + 1 + "wall".Length + 4 + 8 + 12 + 4 + 4 + 4 + 4 + 4;

    /// <summary>Throttle changing every frame: each frame is its mask byte and one float.</summary>
    private const int FrameBytes = 5;

    [Fact]
    public void A_run_comes_back_exactly_as_it_was_recorded_and_a_frame_where_nothing_changes_costs_one_byte()
    {
        var frames = new List<ReplayFrame>
        {
            new(1f / 60f, 1f, new ReplayControls(1f, 0f, -0f, 0f, false, false), ReplayCommands.None),
            new(1f / 60f, 0.1f, new ReplayControls(1f, 0.25f, -0.75f, 0.5f, true, false), ReplayCommands.Reset | ReplayCommands.GearUp),
            new(0.021f, 0.1f, new ReplayControls(0f, 1f, 1f, -1f, false, true), ReplayCommands.Restore),
        };
        // The last frame held a Restore command; clearing it gives a frame that can repeat with
        // nothing changing.
        var still = frames[^1] with { Commands = ReplayCommands.None };
        frames.AddRange(Enumerable.Repeat(still, 1000));
        var replay = Sample(frames) with { Kind = ReplayKind.Level, Scene = "Level2", Car = 3, Seed = ulong.MaxValue, Result = 575f, CrashFrame = 2, CrashStrength = 14.5f };

        var bytes = ReplayWriter.ToBytes(replay);
        var read = ReplayReader.Parse(bytes, Name);

        // Record equality would compare the two frame lists by reference, so both are emptied here
        // and the frames are compared one by one below.
        Assert.Equal(replay with { Frames = [] }, read with { Frames = [] });
        Assert.Equal(frames, read.Frames);
        // Equality treats -0 and 0 as the same number, so the sign bit is checked separately: it
        // makes the integer view of the float negative.
        Assert.True(BitConverter.SingleToInt32Bits(read.Frames[0].Controls.Steer) < 0, "-0 steering is kept bit for bit.");
        // The 1000 still frames need 1000 bytes, which leaves at most 200 for the header, the
        // three differing frames and what ends the file.
        Assert.InRange(bytes.Length, 1000, 1200);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_from_another_version_cut_short_or_damaged_is_refused_with_one_line_that_says_where(string damage, string message)
    {
        var bytes = Damaged(ReplayWriter.ToBytes(Sample(Throttling())), damage);

        var error = Assert.Throws<ReplayFormatException>(() => ReplayReader.Parse(bytes, Name));

        Assert.Equal(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The first value of each row is both the test's label and the key that Damaged switches on;
    /// "bytes after the end" is handled by its default branch, where a mistyped label would land as
    /// well.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "future version", $"Replay {Name} is from version 2 of the replay format; this game plays version 1." },
        { "cut at step 17", $"Replay {Name} is cut short at step 17 of {Frames}." },
        { "throttle of step 23 out of range", $"Replay {Name} is corrupt at step 23: its throttle 3.5 is not 0 to 1." },
        { "unknown change at step 5", $"Replay {Name} is corrupt at step 5: its commands 64 are unknown." },
        { "throttle of step 9 changed in range", $"Replay {Name} is corrupt: its checksum does not match its contents." },
        { "cut in the header", $"Replay {Name} is cut short in its seed." },
        { "no magic", $"{Name} is not a replay: it does not begin with RWREPLAY." },
        { "step count too large", $"Replay {Name} is corrupt: its step count 2000000000 is not 0 to 3600000." },
        { "bytes after the end", $"Replay {Name} is corrupt: 3 bytes follow its end." },
    };

    [Fact]
    public void The_store_keeps_the_newest_twenty_runs_and_each_levels_best_apart_until_a_run_earns_more()
    {
        using var directory = new TemporaryDirectory();
        var store = new ReplayStore(directory.Path);
        var start = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
        // Results repeat every five runs, so 900 is first reached by run 1 and then tied by runs
        // 3, 6, 8 and so on.
        float[] results = [300f, 900f, 100f, 900f, 200f];
        for (var i = 0; i < ReplayStore.KeptRuns + 2; i++)
            store.Save(Sample(Throttling()) with { Scene = "Level1", Result = results[i % results.Length] }, start.AddSeconds(i));

        var kept = store.Runs().Select(Path.GetFileName).ToArray();
        Assert.Equal(ReplayStore.KeptRuns, kept.Length);
        // 22 runs are saved one second apart and 20 are kept, so runs 0 and 1 are gone; the list
        // goes from second 02 to second 21, oldest first.
        Assert.Equal("Level1-20261224-120002-000.rwreplay", kept[0]);
        Assert.Equal("Level1-20261224-120021-000.rwreplay", kept[^1]);
        // Run 1, the first to earn 900, is no longer among the kept runs, so the best must be
        // stored as a separate file.
        Assert.Equal(900f, ReplayReader.Load(store.BestPathOf("Level1")).Result);
        // The best is the first run that earned 900: later ties do not replace it.
        Assert.Equal(File.ReadAllBytes(store.BestPathOf("Level1")), ReplayWriter.ToBytes(Sample(Throttling()) with { Scene = "Level1", Result = 900f }));
        // No temporary file may be left in the folder after saving.
        Assert.Empty(Directory.GetFiles(store.Folder, "*.tmp"));
    }

    /// <summary>
    /// The scene name must keep its four letters: HeaderBytes and the header cut in Damaged count
    /// on them.
    /// </summary>
    private static Replay Sample(IReadOnlyList<ReplayFrame> frames) =>
        new(ReplayKind.Sim, "wall", 0, 1, 0.02f, 0f, 0f, 1, 0f, Replay.NoCrash, 0f, frames);

    /// <summary>
    /// Only the throttle changes, alternating between 1 and 0.5, which is what keeps frames after
    /// the first at exactly FrameBytes.
    /// </summary>
    private static ReplayFrame[] Throttling() =>
        [.. Enumerable.Range(0, Frames).Select(i => new ReplayFrame(0.02f, 1f, new ReplayControls(i % 2 == 0 ? 1f : 0.5f, 0f, 0f, 0f, false, false), ReplayCommands.None))];

    private static byte[] Damaged(byte[] bytes, string damage)
    {
        var copy = bytes.ToArray();
        // The first frame also holds its length, which changes from nothing.
        int ThrottleOf(int step) => HeaderBytes + 4 + step * FrameBytes + 1;
        // The header is 60 bytes long, so the first throttle is at 60 + 4 + 1 = 65, after the mask
        // byte and the frame length. Step 17's is at 60 + 4 + 17 * 5 + 1 = 150, with its mask byte
        // just before it.
        switch (damage)
        {
            case "future version":
                // The version is the two bytes that follow the eight of the magic.
                BitConverter.GetBytes((ushort)2).CopyTo(copy, 8);
                return copy;
            case "cut at step 17":
                // Two of the throttle's four bytes remain, so the data runs out inside step 17 and
                // not between steps.
                return copy[..(ThrottleOf(17) + 2)];
            case "throttle of step 23 out of range":
                // This breaks the checksum as well, but the expected message names the step, so
                // the range check has to report first.
                BitConverter.GetBytes(3.5f).CopyTo(copy, ThrottleOf(23));
                return copy;
            case "unknown change at step 5":
                // The commands bit set with the commands byte (64) taken from the throttle's bytes.
                copy[ThrottleOf(5) - 1] |= 128;
                // With the commands bit set, the byte after step 5's throttle is read as its
                // commands. That position held the mask of step 6.
                copy[ThrottleOf(5) + 4] = 64;
                return copy;
            case "throttle of step 9 changed in range":
                // 0.25 is a valid throttle, so no range check can object and only the checksum
                // reveals the change.
                BitConverter.GetBytes(0.25f).CopyTo(copy, ThrottleOf(9));
                return copy;
            case "cut in the header":
                // The cut comes after the magic, version, kind, scene and car, three bytes into
                // the eight of the seed.
                return copy[..(8 + 2 + 1 + 1 + 4 + 4 + 3)];
            case "no magic":
                return Encoding.ASCII.GetBytes("PNG not a replay at all");
            case "step count too large":
                // The step count is the last field of the header, hence the four bytes before its
                // end.
                BitConverter.GetBytes(2_000_000_000).CopyTo(copy, HeaderBytes - 4);
                return copy;
            default:
                return [.. copy, 1, 2, 3];
        }
    }
}
