namespace Vantor;

/// <summary>
/// Runs a <see cref="Runtime"/> against a backend, one frame at a time: window requests and events, the runtime's
/// frame (which samples the backend's input first), the start of its drawing, presenting the frame before (where the
/// backend waits out <see cref="Application.targetFrameRate"/>), the rest of the drawing, then sound. The frame before
/// is presented only now so that a renderer whose work finishes after the calls return (a software rasteriser's
/// threads) goes on with it while the next frame is simulated: each frame reaches the screen one loop later.
/// </summary>
public sealed class GameLoop
{
    private readonly Runtime runtime;
    private readonly IBackend backend;
    private readonly IFrameClock clock;
    private readonly DisplayState display;
    private string? screenshotPath;
    private bool stopRequested;

    public GameLoop(Runtime runtime, IBackend backend, IFrameClock? clock = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.backend = backend ?? throw new ArgumentNullException(nameof(backend));
        this.clock = clock ?? new StopwatchFrameClock();
        display = runtime.Rendering.Display;
        runtime.Rendering.FramesDrawn = backend.Renderer is not NullRenderer;
        runtime.Input.Source = backend.Input;
        runtime.Gui.TextMeasurer = backend.Renderer.TextMeasurer;
        runtime.Scenes.SceneLoaded += _ => backend.Renderer.WarmUp(runtime);
    }

    /// <summary>
    /// Whether the window losing focus or being minimised reaches the game (which pauses), as a player expects. A run
    /// of counted frames (a screenshot, a benchmark) turns it off: what it draws must not depend on other windows.
    /// </summary>
    public bool FollowsWindowFocus { get; set; } = true;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Where the frames' wall time went, phase by phase.</summary>
    public PhaseTimes<LoopPhase> Times { get; } = new();

    /// <summary>Ends <see cref="Run"/> after the frame in progress.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>Saves the next drawn frame as a PNG file at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        screenshotPath = path;
    }

    /// <summary>Runs frames until the window is closed, a stop is requested or <paramref name="maxFrames"/> frames have run.</summary>
    /// <returns>The number of frames this call ran.</returns>
    public int Run(int maxFrames = int.MaxValue)
    {
        stopRequested = false;
        var ran = 0;
        while (ran < maxFrames && !stopRequested && !backend.Window.CloseRequested)
        {
            RunFrame();
            ran++;
        }
        return ran;
    }

    public void RunFrame()
    {
        Times.Begin();
        var window = backend.Window;
        window.Sync(display);
        if (FollowsWindowFocus)
        {
            runtime.SetApplicationFocus(window.IsFocused);
            runtime.SetApplicationPause(window.IsMinimized);
        }

        var delta = clock.NextDelta();
        runtime.Step(delta);
        Times.Lap(LoopPhase.Step);

        var renderer = backend.Renderer;
        renderer.Prepare(runtime);
        Times.Lap(LoopPhase.Prepare);
        window.Present();
        Times.Lap(LoopPhase.Present);
        renderer.Render(runtime);
        Times.Lap(LoopPhase.Render);
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            renderer.SaveScreenshot(path);
        }
        SaveGameScreenshot(renderer);
        backend.Audio.Feed(runtime.Audio, delta);
        Times.Lap(LoopPhase.Finish);
        FrameCount++;
    }

    /// <summary>
    /// The game's own screenshot (<see cref="ScreenCapture"/>): unlike a tool's, a file that cannot be written must not
    /// end the game, so the problem goes to the log and to the game's callback.
    /// </summary>
    private void SaveGameScreenshot(IRenderer renderer)
    {
        if (runtime.Rendering.PendingScreenshot is not { } request)
            return;
        runtime.Rendering.PendingScreenshot = null;
        string? error = null;
        try
        {
            renderer.SaveScreenshot(request.Path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = problem.Message;
            runtime.Log.LogError($"The screenshot was not saved: {problem.Message}");
        }
        runtime.WithCurrent(() => request.Done?.Invoke(new ScreenshotOutcome(request.Path, error)));
    }
}
