using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>
/// Watching a replay: plays it at a chosen speed (0.1x to 2x) or holds it, scrubs along its timeline (keys or mouse),
/// jumps to its crash, and moves the camera, once per display frame from the viewer's keys.
/// </summary>
public sealed class ReplayViewer : IDisposable
{
    public static readonly float[] Speeds = [0.1f, 0.25f, 0.5f, 1f, 2f];

    /// <summary>How far the arrow keys scrub, seconds of the replay.</summary>
    public const float SkipSeconds = 5f;

    /// <summary>The crash is shown from a little before it, so that the impact itself plays.</summary>
    public const float CrashLeadSeconds = 1f;

    private const int NormalSpeed = 3;

    private const float LongestFrameSeconds = 0.1f;

    /// <summary>Wall time a display frame gives to building checkpoints: a quarter of a 60 Hz frame.</summary>
    private static readonly TimeSpan CheckpointBudget = TimeSpan.FromMilliseconds(4);

    private readonly ReplayPlayer player;
    private readonly ReplayCameras cameras = new();
    private ReplayHud? hud;
    private int speed = NormalSpeed;
    private float playhead;
    private bool dragging;

    /// <param name="createRuntime">Makes a fresh runtime with the replay's seed (<see cref="ReplayPlayer"/>).</param>
    /// <exception cref="ArgumentException">The replay's scene or car does not exist in this game.</exception>
    public ReplayViewer(Replay replay, Func<Runtime> createRuntime)
    {
        player = new ReplayPlayer(replay, createRuntime, Dress);
        Update(0f, new ReplayKeys());
    }

    public ReplayPlayer Player => player;

    public ReplayCameraMode Camera => cameras.Mode;

    public bool Playing { get; private set; } = true;

    public float Speed => Speeds[speed];

    /// <summary>The replay's time shown, seconds of game time from its start.</summary>
    public float Playhead => playhead;

    /// <summary>True once the viewer asked to leave (Escape, as it is let go).</summary>
    public bool Left { get; private set; }

    /// <summary>Reads the keys, then plays on by <paramref name="seconds"/> of real time and brings the camera and the HUD up to date.</summary>
    public void Update(float seconds, ReplayKeys keys)
    {
        // A display frame held up (a runtime being built after scrubbing back) does not skip the replay ahead.
        seconds = Math.Clamp(seconds, 0f, LongestFrameSeconds);
        player.InRuntime(() => Handle(keys));
        if (Playing)
            playhead = Math.Min(playhead + seconds * Speed, player.Timeline.Duration);
        if (Playing && playhead >= player.Timeline.Duration)
            Playing = false;
        player.Seek(player.Timeline.FramesBy(playhead));
        player.BuildCheckpoints(CheckpointBudget);
        player.InRuntime(() =>
        {
            cameras.Update(seconds, player.Car?.transform.position, keys);
            hud?.Show(playhead, player.Timeline.Duration, Speed, cameras.Mode, Playing);
            // The frames run listed the scene for the scene's camera; this lists it again for where the viewer's is now.
            // Whichever runtime plays now is the one the window draws, though it may have been built unseen.
            player.Runtime.Rendering.FramesDrawn = true;
            player.Runtime.Rendering.RunRenderPhase(0f);
        });
    }

    public void JumpToCrash()
    {
        if (player.Timeline.CrashFrame != Replay.NoCrash)
            SeekTo(player.Timeline.TimeAt(player.Timeline.CrashFrame) - CrashLeadSeconds);
    }

    public void SeekTo(float seconds) => playhead = Math.Clamp(seconds, 0f, player.Timeline.Duration);

    public void Dispose() => player.Dispose();

    private void Handle(ReplayKeys keys)
    {
        // Left as the key comes up, so that the game the viewer hands back to does not take it as a press of its own.
        if (keys.Released(KeyCode.Escape))
            Left = true;
        if (keys.Pressed(KeyCode.Space))
        {
            // Played to the end, play starts again from the start.
            if (!Playing && playhead >= player.Timeline.Duration)
                SeekTo(0f);
            Playing = !Playing;
        }
        if (keys.Pressed(KeyCode.LeftArrow))
            SeekTo(playhead - SkipSeconds);
        if (keys.Pressed(KeyCode.RightArrow))
            SeekTo(playhead + SkipSeconds);
        if (keys.Pressed(KeyCode.UpArrow))
            speed = Math.Min(speed + 1, Speeds.Length - 1);
        if (keys.Pressed(KeyCode.DownArrow))
            speed = Math.Max(speed - 1, 0);
        if (keys.Pressed(KeyCode.C))
            cameras.Next();
        if (keys.Pressed(KeyCode.K))
            JumpToCrash();
        if (keys.Pressed(KeyCode.Home))
            SeekTo(0f);
        if (keys.LeftButtonHeld && hud?.TimelineOnScreen is { } line && (keys.LeftButtonPressed ? Grabs(line, keys) : dragging))
        {
            dragging = true;
            SeekTo((keys.Mouse.X - line.xMin) / line.width * player.Timeline.Duration);
        }
        else if (!keys.LeftButtonHeld)
        {
            dragging = false;
        }
    }

    // The bar is thin: a press a little above or below it still takes it.
    private static bool Grabs(Rect line, ReplayKeys keys) =>
        keys.Mouse.X >= line.xMin && keys.Mouse.X <= line.xMax && MathF.Abs(keys.Mouse.Y - line.center.Y) <= line.height * 2f;

    /// <summary>What watching adds to each fresh runtime of the replay: the viewer's camera and the HUD.</summary>
    private void Dress(ReplayPlayer fresh)
    {
        var timeline = fresh.Timeline;
        cameras.Attach(fresh.Car?.transform.position ?? default);
        hud = new ReplayHud(timeline.CrashFrame == Replay.NoCrash ? null : timeline.TimeAt(timeline.CrashFrame) / Math.Max(timeline.Duration, 1e-6f));
    }
}
