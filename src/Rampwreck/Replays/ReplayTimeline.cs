using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>
/// A replay's frames on a line of game time: where each frame begins, as the frames' lengths and time scales add up
/// (a paused stretch takes none), and where the crash lies.
/// </summary>
public sealed class ReplayTimeline
{
    private readonly float[] starts;

    public ReplayTimeline(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        starts = new float[replay.Frames.Count + 1];
        for (var i = 0; i < replay.Frames.Count; i++)
            starts[i + 1] = starts[i] + replay.Frames[i].Delta * replay.Frames[i].TimeScale;
        CrashFrame = replay.CrashFrame;
    }

    public int Frames => starts.Length - 1;

    /// <summary>Seconds of game time the whole run lasts.</summary>
    public float Duration => starts[^1];

    /// <summary>The frame of the strongest impact, or <see cref="Replay.NoCrash"/>.</summary>
    public int CrashFrame { get; }

    /// <summary>The game time when the frames before <paramref name="frame"/> have run.</summary>
    public float TimeAt(int frame) => starts[Math.Clamp(frame, 0, Frames)];

    /// <summary>How many frames have run by <paramref name="seconds"/> of game time: those that end by then.</summary>
    public int FramesBy(float seconds)
    {
        var index = Array.BinarySearch(starts, seconds);
        return index >= 0 ? index : ~index - 1;
    }
}
