/*
 * Checks inside the test process that a replay rebuilds the recorded run exactly and that the
 * viewer's keys steer its playback. Replays come either from RecordSim, which simulates a script
 * on a runtime of its own, or from a level stepped in the host runtime, which leaves its replay in
 * RunReplays.LastRun. Players and viewers get a factory for fresh runtimes, and StateOf reads the
 * car inside the player's runtime. Each test creates the host first, because RecordSim needs a
 * current runtime to return to.
 */
using System.Numerics;
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Rampwreck.Simulation;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Tests.Replays;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which matters here because
/// Runtime.Current, the SDK instance and RunReplays.LastRun are shared by the whole process.
/// </summary>
[Collection(SdkProcessCollection.Name)]
public sealed class ReplayPlayerTests
{
    private const ulong Seed = 31;

    /// <summary>Where the car is, how it moves and what the run did to it: what a replay must repeat.</summary>
    private sealed record CarState(Vector3 Position, Quaternion Rotation, Vector3 Velocity, string Damage);

    /// <summary>
    /// A quarter of the six-second run is about 1.5 s, the checkpoint spacing used below, so 0.24
    /// and 0.25 probe around a checkpoint; 0 probes the very start.
    /// </summary>
    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.24f)]
    [InlineData(0.25f)]
    [InlineData(0.62f)]
    [InlineData(0.9f)]
    public void Scrubbing_back_from_the_end_from_the_start_or_from_a_checkpoint_lands_on_the_state_playing_to_that_point_reaches(float fraction)
    {
        using var host = Host();
        var replay = RecordSim("wall", "0-4:throttle=1,steer=0.05;4-6:brake=1", 6f);
        var frame = (int)(replay.Frames.Count * fraction);
        using var played = new ReplayPlayer(replay, FreshRuntime(replay));
        // The reference state comes from a new player that only moves forward, so no backward seek
        // can have influenced it.
        played.Seek(frame);
        var reached = StateOf(played);

        // Without checkpoints going back starts over; with them (every 1.5 s here) it resumes from the one before.
        foreach (var checkpointed in new[] { false, true })
        {
            using var scrubbed = new ReplayPlayer(replay, FreshRuntime(replay), checkpointSeconds: checkpointed ? 1.5f : ReplayPlayer.CheckpointSeconds);
            scrubbed.Seek(replay.Frames.Count);
            var end = StateOf(scrubbed);
            // Checkpoints are completed before the backward seek; otherwise the second pass might
            // start over like the first and test nothing new.
            scrubbed.BuildCheckpoints(TimeSpan.FromMinutes(1));
            Assert.True(scrubbed.CheckpointsReady);
            scrubbed.Seek(frame);

            Assert.Equal(frame, scrubbed.Frame);
            Assert.Equal(reached, StateOf(scrubbed));
            // Guards the test itself: had the car ended where it was at this frame, a backward
            // seek that left it in place could pass.
            Assert.NotEqual(end.Position, reached.Position);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    public void A_level_run_played_in_the_game_replays_to_the_same_poses_and_damage_frame_by_frame(int level, bool afterTheMenu)
    {
        using var host = Host();
        var keys = new ScriptedInputSource();
        host.Runtime.Input.Source = keys;
        if (afterTheMenu)
        {
            // A game that has shown the menu, with its cars on their stands, before the level: the run must not depend on it.
            host.Runtime.Scenes.LoadSceneNow(SceneNames.Menu);
            host.Runtime.Run(90);
        }
        host.Runtime.Scenes.LoadSceneNow(LevelScenes.NameOf(level));
        keys.Press(KeyCode.W);
        var states = new List<CarState>();
        // Ends when the game publishes the finished run, or after 3600 recorded states, a minute
        // at 60 frames a second.
        while (RunReplays.LastRun is null && states.Count < 60 * 60)
        {
            host.Runtime.Step(1f / 60f);
            // Steps without a live car add no state, so that the list begins with the first frame
            // in which there is a car to compare.
            if (Vantor.Object.FindObjectsOfType<CarSpawner>().Single().controller is { } car && car.Alive())
                states.Add(StateOf(car));
        }
        var replay = RunReplays.LastRun;
        Assert.NotNull(replay);
        Assert.True(replay.Frames.Count > 300, $"The run lasted {replay.Frames.Count} frames.");

        using var player = new ReplayPlayer(replay, FreshRuntime(replay));
        // The replay has over 300 frames, so these three points rise and one player reaches them
        // by seeking forward only.
        foreach (var frame in new[] { 60, replay.Frames.Count / 2, replay.Frames.Count })
        {
            player.Seek(frame);
            // Seek(n) leaves n frames played, while the list counts from 0: after 60 frames the
            // car must match states[59].
            Assert.Equal(states[frame - 1], StateOf(player));
        }
    }

    /// <summary>
    /// The first row presses nothing and pins the starting state. Two presses of C reach Trackside
    /// and four are back at Chase, so the camera modes wrap round.
    /// </summary>
    [Theory]
    [InlineData("", 1f, true, ReplayCameraMode.Chase)]
    [InlineData("Space", 1f, false, ReplayCameraMode.Chase)]
    [InlineData("UpArrow UpArrow UpArrow", 2f, true, ReplayCameraMode.Chase)]
    [InlineData("DownArrow DownArrow DownArrow DownArrow", 0.1f, true, ReplayCameraMode.Chase)]
    [InlineData("C C", 1f, true, ReplayCameraMode.Trackside)]
    [InlineData("C C C C", 1f, true, ReplayCameraMode.Chase)]
    public void The_viewers_keys_pause_change_speed_and_camera(string presses, float speed, bool playing, ReplayCameraMode camera)
    {
        using var host = Host();
        var replay = RecordSim("wall", "0-6:throttle=1", 6f);
        using var viewer = new ReplayViewer(replay, FreshRuntime(replay));

        Press(viewer, presses.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal((speed, playing, camera), (viewer.Speed, viewer.Playing, viewer.Camera));
    }

    [Fact]
    public void The_crash_key_goes_to_a_second_before_the_crash_and_home_and_the_arrows_scrub_from_there()
    {
        using var host = Host();
        var replay = RecordSim("wall", "0-6:throttle=1", 6f);
        var timeline = new ReplayTimeline(replay);
        Assert.NotEqual(Replay.NoCrash, replay.CrashFrame);
        var crash = timeline.TimeAt(replay.CrashFrame);
        using var viewer = new ReplayViewer(replay, FreshRuntime(replay));

        Press(viewer, ["Space", "K"]);
        Assert.Equal(crash - ReplayViewer.CrashLeadSeconds, viewer.Playhead, 3);
        Assert.Equal(timeline.FramesBy(viewer.Playhead), viewer.Player.Frame);
        // One skip forward from just before the crash would pass the end, so the playhead has to
        // stop at Duration exactly.
        Press(viewer, ["RightArrow"]);
        Assert.Equal(timeline.Duration, viewer.Playhead);
        Press(viewer, ["LeftArrow"]);
        Assert.Equal(timeline.Duration - ReplayViewer.SkipSeconds, viewer.Playhead, 3);
        Press(viewer, ["Home"]);
        Assert.Equal((0f, 0), (viewer.Playhead, viewer.Player.Frame));
        Assert.False(viewer.Left);
        Press(viewer, ["Escape"]);
        Assert.True(viewer.Left);
    }

    /// <summary>Each key pressed for one display frame and let go in the next; the frames take no time, so only the keys move the playhead.</summary>
    private static void Press(ReplayViewer viewer, string[] keys)
    {
        // Key i is held at index 2i + 1 only, so two keys take 1 and 3. The free frame between
        // them makes "C C" count as two presses instead of one long hold.
        var holds = keys.Select((key, i) => new KeyHold(Enum.Parse<KeyCode>(key), 2 * i + 1, 2 * i + 1)).ToArray();
        var source = new KeyHoldSource(holds);
        var sampled = new ReplayKeys();
        for (var frame = 0; frame < 2 * keys.Length; frame++)
        {
            sampled.Sample(source);
            viewer.Update(0f, sampled);
        }
    }

    /// <summary>A game's runtime with the SDK booted on it, as the executable has one; the SDK goes with it.</summary>
    private static HostRuntime Host()
    {
        var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral with { Seed = Seed });
        RuntimeFactory.BootSdk();
        return new HostRuntime(runtime);
    }

    private static Replay RecordSim(string scene, string script, float seconds)
    {
        // Recording needs a runtime of its own, so the host's is remembered and made current again
        // before returning. Finish still runs before the recording runtime is disposed, since the
        // return value is evaluated first.
        var previous = Runtime.Current;
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral with { Seed = Seed });
        var options = new SimOptions(scene, 0, seconds, InputScript.Parse(script), 0f, 0f, Seed, null, 1);
        var recorder = new ReplayRecorder(SimReplays.HeaderOf(options, runtime.Clock.fixedDeltaTime));
        new SimRunner(options, recorder).Run(runtime, null);
        previous.MakeCurrent();
        return recorder.Finish();
    }

    /// <summary>
    /// The seed comes from the replay, not from the constant above, so the rebuilt run draws the
    /// same random numbers as the recorded one.
    /// </summary>
    private static Func<Runtime> FreshRuntime(Replay replay) => () => RuntimeFactory.Create(RuntimeSetup.Ephemeral with { Seed = replay.Seed });

    private static CarState StateOf(ReplayPlayer player)
    {
        CarState? state = null;
        // The callback must have run by the time InRuntime returns, as its result is handed back
        // straight away. An exception is thrown if the car no longer exists.
        player.InRuntime(() => state = StateOf(player.Car ?? throw new InvalidOperationException("The replay's car is gone.")));
        return state!;
    }

    /// <summary>
    /// Record equality compares position, rotation and velocity without tolerance, so a replay that
    /// drifts slightly fails. Damage becomes JSON text so that it is compared by content.
    /// </summary>
    private static CarState StateOf(CarController car) => new(
        car.RB.position,
        car.RB.rotation,
        car.RB.velocity,
        car.GetComponent<VehicleDamageController>() is { } damage ? JsonSerializer.Serialize(SimDamage.Of(damage)) : string.Empty);

    /// <summary>
    /// Declared first in each test, it is disposed last, after the players and viewers. The SDK is
    /// let go before the runtime it was booted on, so the next test can boot its own.
    /// </summary>
    private sealed class HostRuntime(Runtime runtime) : IDisposable
    {
        public Runtime Runtime { get; } = runtime;

        public void Dispose()
        {
            TessalSDK.ForgetInstance();
            Runtime.Dispose();
        }
    }
}
