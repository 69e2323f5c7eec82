using Rampwreck.Game;
using Rampwreck.Simulation;
using Rampwreck.Vehicles;

namespace Rampwreck.Replays;

/// <summary>
/// Plays a replay in a runtime of its own, frame by frame, with the same steps a headless re-simulation takes; going
/// back re-simulates from the start in a fresh runtime, so any point it lands on is the one playing to it reaches.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly Replay replay;
    private readonly Func<Runtime> createRuntime;
    private readonly Action<ReplayPlayer>? prepare;
    private Runtime? runtime;
    private SimRunner? runner;

    /// <param name="createRuntime">Makes a fresh runtime with the replay's seed; called again for every restart.</param>
    /// <param name="prepare">Adds what watching needs (cameras, the HUD) to the runtime once its scene is built.</param>
    /// <exception cref="ArgumentException">The replay's scene or car does not exist in this game.</exception>
    public ReplayPlayer(Replay replay, Func<Runtime> createRuntime, Action<ReplayPlayer>? prepare = null)
    {
        this.replay = replay ?? throw new ArgumentNullException(nameof(replay));
        this.createRuntime = createRuntime ?? throw new ArgumentNullException(nameof(createRuntime));
        this.prepare = prepare;
        Timeline = new ReplayTimeline(replay);
        Restart();
    }

    public ReplayTimeline Timeline { get; }

    public Runtime Runtime => runtime!;

    /// <summary>The car the replay is about; null once its level removed it.</summary>
    public CarController? Car => runner!.FirstCar is { } car && car.Alive() ? car : null;

    /// <summary>Frames run so far.</summary>
    public int Frame => runner!.FramesRun;

    /// <summary>Runs to the point where <paramref name="frame"/> frames have run, starting over to go back.</summary>
    public void Seek(int frame)
    {
        frame = Math.Clamp(frame, 0, Timeline.Frames);
        if (frame < Frame)
            Restart();
        InRuntime(() =>
        {
            while (Frame < frame)
                runner!.RunFrame();
        });
    }

    /// <summary>Runs <paramref name="action"/> with the replay's runtime current, as its objects expect.</summary>
    public void InRuntime(Action action)
    {
        var previous = Runtime.CurrentOrNull;
        runtime!.MakeCurrent();
        try
        {
            action();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    public void Dispose()
    {
        runtime?.Dispose();
        runtime = null;
    }

    private void Restart()
    {
        runtime?.Dispose();
        runtime = createRuntime();
        runtime.Clock.fixedDeltaTime = replay.FixedStep;
        runner = new SimRunner(SimReplays.PlaybackOf(replay));
        InRuntime(() =>
        {
            runner.Begin(runtime);
            prepare?.Invoke(this);
        });
    }
}
