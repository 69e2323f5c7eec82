using System.Diagnostics;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Rampwreck.Simulation;

namespace Rampwreck.Bench;

/// <summary>
/// How long scrubbing a replay back takes: records a run of a car circling in a scene, plays it to its end in a
/// replay player, builds its checkpoints, then scrubs back from the end to points along it, timing each (the way back to the end is not timed).
/// </summary>
public static class ScrubBench
{
    /// <summary>Points of a 2-minute run just before its checkpoints (every quarter): the farthest each scrub has to re-simulate.</summary>
    public static readonly double[] Fractions = [0.01, 0.24, 0.49, 0.74, 0.99];

    private const ulong Seed = 1;

    /// <summary>Half throttle and a steady turn: the car keeps driving for the whole run without leaving the scene.</summary>
    private const string Circling = "throttle=0.5,steer=0.4";

    /// <exception cref="ArgumentException">The scene does not exist.</exception>
    public static ScrubBenchResult Run(string scene, float seconds)
    {
        var setup = RuntimeSetup.Ephemeral with { Seed = Seed };
        using var host = RuntimeFactory.Create(setup);
        RuntimeFactory.BootSdk();
        var replay = Record(scene, seconds, setup);
        using var player = new ReplayPlayer(replay, () => RuntimeFactory.Create(setup));
        var end = replay.Frames.Count;
        var play = Time(() => player.Seek(end));
        var checkpoints = Time(() => player.BuildCheckpoints(TimeSpan.FromMinutes(10)));
        var back = new double[Fractions.Length];
        for (var i = 0; i < Fractions.Length; i++)
        {
            player.Seek(end);
            // As the viewer does while it shows the replay: the checkpoint used last time is made again first.
            player.BuildCheckpoints(TimeSpan.FromMinutes(10));
            back[i] = Time(() => player.Seek((int)(end * Fractions[i])));
        }
        player.Seek(end);
        var restart = Time(() => player.Seek(0));
        var sorted = back.Order().ToArray();
        return new ScrubBenchResult(scene, seconds, end, play, checkpoints, restart, Fractions, back, Percentile.OfSorted(sorted, 0.5), sorted[^1]);
    }

    private static Replay Record(string scene, float seconds, RuntimeSetup setup)
    {
        var previous = Runtime.Current;
        using var runtime = RuntimeFactory.Create(setup);
        var script = InputScript.Parse(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"0-{seconds}:{Circling}"));
        var options = new SimOptions(scene, 0, seconds, script, 0f, 0f, Seed, null, 1);
        var recorder = new ReplayRecorder(SimReplays.HeaderOf(options, runtime.Clock.fixedDeltaTime));
        new SimRunner(options, recorder).Run(runtime, null);
        previous.MakeCurrent();
        return recorder.Finish();
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return Math.Round(clock.Elapsed.TotalMilliseconds, 1);
    }
}
