namespace Rampwreck.Game;

/// <summary>
/// The runtime's replays: the last level run recorded (for the result panel's button), the one the player asked to
/// watch (for the window that shows replays to take), and whether a tool drives the runtime, which then records nothing itself.
/// </summary>
public static class RunReplays
{
    private static readonly RuntimeSlot<State> state = new();

    /// <summary>The last level run recorded in this runtime; null before the first ends.</summary>
    public static Replay? LastRun => state.Value?.LastRun;

    /// <summary>True once a tool (a sim run, a replay) drives the runtime's car itself.</summary>
    public static bool DrivenByTool => state.Value?.DrivenByTool ?? false;

    public static void MarkDrivenByTool() => Current().DrivenByTool = true;

    /// <summary>
    /// True in a runtime that plays a run again to be watched. What the run earned was banked when it was played, and a
    /// replay watched inside the game shares the game's saved data, so nothing is banked again.
    /// </summary>
    public static bool Watched => state.Value?.Watched ?? false;

    public static void MarkWatched() => Current().Watched = true;

    public static void Keep(Replay replay) => Current().LastRun = replay;

    /// <summary>Asks to watch the last run recorded; nothing happens where no window shows replays.</summary>
    public static void RequestLastRun()
    {
        var current = Current();
        current.Requested = current.LastRun;
    }

    /// <summary>The replay asked for since the last call, or null.</summary>
    public static Replay? TakeRequest()
    {
        if (state.Value is not { Requested: { } requested } current)
            return null;
        current.Requested = null;
        return requested;
    }

    /// <summary>Sets the runtime's random numbers back to its seed, so that a run begun now draws what its replay will.</summary>
    public static void Reseed()
    {
        var runtime = Runtime.Current;
        runtime.Random.InitState(runtime.Seed);
        Rampwreck.Vehicles.RandomStreams.Restart();
    }

    private static State Current() => state.Value ??= new State();

    private sealed class State
    {
        public Replay? LastRun;
        public Replay? Requested;
        public bool DrivenByTool;
        public bool Watched;
    }
}
