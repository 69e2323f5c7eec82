using Rampwreck.Cli;
using Rampwreck.Commands;
using Rampwreck.Game;
using Vantor.Desktop;

namespace Rampwreck.Replays;

/// <summary>
/// Shows replays in a window: on their own (<c>rampwreck replay FILE</c>) or inside the game, in the game's own window,
/// handing it back when the viewer leaves. The replay's runtimes are fresh and keep nothing on disk.
/// </summary>
public static class ReplayWindow
{
    /// <summary>Frames a second the viewer is drawn at, when the clock is the wall's.</summary>
    private const int FrameRate = 60;

    /// <summary>Opens a window and plays <paramref name="replay"/> until the viewer leaves or the window closes.</summary>
    /// <param name="holds">Keys held instead of the keyboard, by display frame (from 1).</param>
    public static int Show(Replay replay, RuntimeSetup setup, PixelSize size, ReplayShot? shot, IReadOnlyList<KeyHold> holds)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.MissingDisplayMessage);
            return ExitCodes.Failure;
        }
        // The host holds the SDK, which is one per process, for every runtime the replay is played in.
        using var host = RuntimeFactory.CreateOrReport(setup);
        if (host is null)
            return ExitCodes.Failure;
        RaylibBackend backend;
        try
        {
            backend = RaylibBackend.Open(new WindowSettings($"{PlayCommand.WindowTitle} — {replay.Scene}", size.Width, size.Height, Resizable: shot is null), host.Log);
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine(error.Message);
            return ExitCodes.Failure;
        }
        using (backend)
        {
            RuntimeFactory.BootSdk();
            var input = holds.Count > 0 ? new KeyHoldSource(holds) : backend.Input;
            IFrameClock clock = shot is null ? new StopwatchFrameClock() : new FixedFrameClock(1f / FrameRate);
            try
            {
                return Watch(backend, replay, setup, clock, input, shot);
            }
            catch (IOException error)
            {
                Console.Error.WriteLine(error.Message);
                return ExitCodes.Failure;
            }
        }
    }

    /// <summary>Plays <paramref name="replay"/> in <paramref name="backend"/>'s window until the viewer leaves, the window closes or the shot is taken.</summary>
    /// <exception cref="IOException">The shot cannot be written.</exception>
    public static int Watch(IBackend backend, Replay replay, RuntimeSetup setup, IFrameClock clock, IInputSource input, ReplayShot? shot = null)
    {
        var replaySetup = RuntimeSetup.Ephemeral with { Seed = replay.Seed, Verbose = setup.Verbose };
        ReplayViewer viewer;
        try
        {
            viewer = new ReplayViewer(replay, () =>
            {
                var runtime = RuntimeFactory.Create(replaySetup);
                runtime.Gui.TextMeasurer = backend.Renderer.TextMeasurer;
                runtime.Rendering.Display.targetFrameRate = FrameRate;
                return runtime;
            });
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine($"The replay cannot be played here: {error.Message}");
            return ExitCodes.Failure;
        }
        using (viewer)
        {
            var keys = new ReplayKeys();
            var window = backend.Window;
            for (var frame = 1; !viewer.Left && !window.CloseRequested; frame++)
            {
                window.Sync(viewer.Player.Runtime.Rendering.Display);
                keys.Sample(input);
                viewer.Update(clock.NextDelta(), keys);
                var last = frame == shot?.Frames;
                viewer.Player.InRuntime(() => Draw(backend, viewer.Player.Runtime, last ? shot!.Path : null));
                if (last)
                {
                    Console.WriteLine($"Saved {Path.GetFullPath(shot!.Path)} (frame {frame} of the replay of {replay.Scene}, at {viewer.Playhead:0.00} s).");
                    break;
                }
            }
        }
        return ExitCodes.Success;
    }

    private static void Draw(IBackend backend, Runtime runtime, string? screenshot)
    {
        var renderer = backend.Renderer;
        renderer.Prepare(runtime);
        backend.Window.Present();
        renderer.Render(runtime);
        if (screenshot is not null)
            renderer.SaveScreenshot(screenshot);
    }
}
