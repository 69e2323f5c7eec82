using Rampwreck.Game;
using Rampwreck.Simulation;

namespace Rampwreck.Replays;

/// <summary>One re-simulation of a replay in a runtime of its own, from its first frame on, watched: it banks nothing.</summary>
internal sealed class ReplayRun : IDisposable
{
    private readonly SimRunner runner;

    private ReplayRun(Runtime runtime, SimRunner runner)
    {
        Runtime = runtime;
        this.runner = runner;
    }

    public Runtime Runtime { get; }

    public int Frame => runner.FramesRun;

    /// <summary>The car the replay is about; null once its level removed it.</summary>
    public Vehicles.CarController? Car => runner.FirstCar is { } car && car.Alive() ? car : null;

    /// <exception cref="ArgumentException">The replay's scene or car does not exist in this game.</exception>
    public static ReplayRun Start(Replay replay, Func<Runtime> createRuntime)
    {
        var runtime = createRuntime();
        runtime.Clock.fixedDeltaTime = replay.FixedStep;
        var runner = new SimRunner(SimReplays.PlaybackOf(replay));
        var run = new ReplayRun(runtime, runner);
        try
        {
            run.InRuntime(() =>
            {
                RunReplays.MarkWatched();
                runner.Begin(runtime);
            });
        }
        catch
        {
            run.Dispose();
            throw;
        }
        return run;
    }

    public void RunTo(int frame) => InRuntime(() =>
    {
        while (Frame < frame)
            runner.RunFrame();
    });

    /// <summary>Runs <paramref name="action"/> with this run's runtime current, as its objects expect, then makes the one before current again.</summary>
    public void InRuntime(Action action)
    {
        var previous = Runtime.CurrentOrNull;
        Runtime.MakeCurrent();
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
        var previous = Runtime.CurrentOrNull;
        Runtime.Dispose();
        if (previous is not null && !ReferenceEquals(previous, Runtime))
            previous.MakeCurrent();
    }
}
