namespace Vantor.Desktop;

/// <summary>
/// The desktop backend: a raylib window with its renderer, sound device and input devices. Open it only when
/// <see cref="DisplayProbe.HasDisplay()"/> is true; without a display, raylib ends the process.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibWindow window;
    private readonly RaylibRenderer renderer;
    private readonly RaylibAudioOutput audio;
    private bool disposed;

    private RaylibBackend(WindowSettings settings, EngineLog log)
    {
        RaylibTraceLog.RouteTo(log);
        window = new RaylibWindow(settings);
        try
        {
            renderer = new RaylibRenderer(log);
            audio = new RaylibAudioOutput(log);
        }
        catch
        {
            Raylib_cs.Raylib.CloseWindow();
            throw;
        }
    }

    public IWindow Window => window;

    public IRenderer Renderer => renderer;

    public IAudioOutput Audio => audio;

    public IInputSource Input { get; } = new RaylibInputSource();

    /// <summary>Counters of the GPU work done so far.</summary>
    public RenderStatistics Statistics => renderer.Statistics;

    /// <summary>Opens the window; fails with a clear message when there is no display instead of letting raylib crash.</summary>
    /// <param name="log">Where the backend reports what it had to do without (sound device, fonts).</param>
    public static RaylibBackend Open(WindowSettings settings, EngineLog log)
    {
        if (!DisplayProbe.HasDisplay())
            throw new InvalidOperationException(DisplayProbe.MissingDisplayMessage);
        return new RaylibBackend(settings, log);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        audio.Dispose();
        renderer.Dispose();
        Raylib_cs.Raylib.CloseWindow();
        RaylibTraceLog.Stop();
    }
}
