using Rampwreck.Game;

namespace Rampwreck.Simulation;

/// <summary>Between a sim run's options and its replay: the replay's header for a run, and the run a replay plays again.</summary>
public static class SimReplays
{
    public static Replay HeaderOf(SimOptions options, float fixedStep) => new(
        ReplayKind.Sim,
        options.Scene,
        options.Car,
        options.Seed,
        fixedStep,
        options.StartSpeed,
        options.Heading,
        options.Cars,
        Result: 0f,
        Replay.NoCrash,
        CrashStrength: 0f,
        []);

    /// <summary>The run that plays <paramref name="replay"/>'s frames in its scene with its car, start and seed.</summary>
    public static SimOptions PlaybackOf(Replay replay) => new(
        replay.Scene,
        replay.Car,
        replay.Frames.Count * replay.FixedStep,
        InputScript.Empty,
        replay.StartSpeed,
        replay.Heading,
        replay.Seed,
        TelemetryPath: null,
        replay.Cars,
        Playback: replay);
}
