using System.Diagnostics;
using Rampwreck.Game;
using Rampwreck.Vehicles;

namespace Rampwreck.Replays;

/// <summary>
/// Plays a replay frame by frame, with the same steps a headless re-simulation takes. Going back re-simulates in a
/// fresh runtime from the nearest checkpoint before the point: runs parked at frames every
/// <see cref="CheckpointSeconds"/> (or more, for long replays), which <see cref="BuildCheckpoints"/> makes in the time
/// it is given and which are made again once used. Every way to a point reaches the state playing to it reaches.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    /// <summary>Game time between checkpoints; going back re-simulates at most this much.</summary>
    public const float CheckpointSeconds = 30f;

    /// <summary>
    /// Each checkpoint is a parked runtime and is built from the start, so long replays get fewer, farther apart:
    /// memory and build time stay bounded.
    /// </summary>
    public const int MaxCheckpoints = 8;

    private readonly Replay replay;
    private readonly Func<Runtime> createRuntime;
    private readonly Action<ReplayPlayer>? prepare;
    private readonly int[] checkpoints;
    private readonly Dictionary<int, ReplayRun> parked = new();
    private ReplayRun current;
    private ReplayRun? builder;
    private int building;

    /// <param name="createRuntime">Makes a fresh runtime with the replay's seed; called for every run of the replay.</param>
    /// <param name="prepare">Adds what watching needs (cameras, the HUD) to a run as it becomes the one shown.</param>
    /// <param name="checkpointSeconds">Game time between checkpoints, at least; <see cref="CheckpointSeconds"/> unless given.</param>
    /// <exception cref="ArgumentException">The replay's scene or car does not exist in this game.</exception>
    public ReplayPlayer(Replay replay, Func<Runtime> createRuntime, Action<ReplayPlayer>? prepare = null, float checkpointSeconds = CheckpointSeconds)
    {
        this.replay = replay ?? throw new ArgumentNullException(nameof(replay));
        this.createRuntime = createRuntime ?? throw new ArgumentNullException(nameof(createRuntime));
        this.prepare = prepare;
        Timeline = new ReplayTimeline(replay);
        checkpoints = CheckpointFrames(Timeline, checkpointSeconds);
        current = ReplayRun.Start(replay, createRuntime);
        Show();
    }

    public ReplayTimeline Timeline { get; }

    public Runtime Runtime => current.Runtime;

    /// <summary>The car the replay is about; null once its level removed it.</summary>
    public CarController? Car => current.Car;

    /// <summary>Frames run so far.</summary>
    public int Frame => current.Frame;

    /// <summary>True when every checkpoint is parked, ready to go back to.</summary>
    public bool CheckpointsReady => checkpoints.All(parked.ContainsKey);

    /// <summary>Runs to the point where <paramref name="frame"/> frames have run; going back resumes from the nearest checkpoint before it.</summary>
    public void Seek(int frame)
    {
        frame = Math.Clamp(frame, 0, Timeline.Frames);
        if (frame < Frame)
        {
            var resumed = Resume(frame);
            current.Dispose();
            current = resumed;
            Show();
        }
        current.RunTo(frame);
    }

    /// <summary>Builds checkpoints not parked yet for up to <paramref name="budget"/> of wall time, a frame at a time.</summary>
    public void BuildCheckpoints(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < budget)
        {
            if (builder is null)
            {
                var missing = Array.FindIndex(checkpoints, frame => !parked.ContainsKey(frame));
                if (missing < 0)
                    return;
                building = checkpoints[missing];
                builder = ReplayRun.Start(replay, createRuntime);
            }
            builder.RunTo(Math.Min(builder.Frame + 1, building));
            if (builder.Frame < building)
                continue;
            parked[building] = builder;
            builder = null;
        }
    }

    /// <summary>Runs <paramref name="action"/> with the shown run's runtime current, as its objects expect.</summary>
    public void InRuntime(Action action) => current.InRuntime(action);

    public void Dispose()
    {
        current.Dispose();
        builder?.Dispose();
        foreach (var run in parked.Values)
            run.Dispose();
        parked.Clear();
    }

    /// <summary>The latest checkpoint at or before <paramref name="frame"/>, taken out of the parked ones, or a fresh run from the start.</summary>
    private ReplayRun Resume(int frame)
    {
        var best = parked.Keys.Where(checkpoint => checkpoint <= frame).DefaultIfEmpty(-1).Max();
        if (best < 0)
            return ReplayRun.Start(replay, createRuntime);
        var run = parked[best];
        parked.Remove(best);
        return run;
    }

    private void Show() => prepare?.Invoke(this);

    private static int[] CheckpointFrames(ReplayTimeline timeline, float apart)
    {
        var spacing = MathF.Max(MathF.Max(apart, 0.1f), timeline.Duration / (MaxCheckpoints + 1));
        var frames = new List<int>();
        for (var seconds = spacing; seconds < timeline.Duration; seconds += spacing)
            frames.Add(timeline.FramesBy(seconds));
        return [.. frames.Distinct().Where(frame => frame > 0)];
    }
}
