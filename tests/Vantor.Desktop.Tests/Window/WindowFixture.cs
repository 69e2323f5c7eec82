namespace Vantor.Desktop.Tests;

/// <summary>
/// The one window of the test run (raylib holds one per process), opened when the first window test needs it.
/// Each test brings its own runtime and runs it against this backend.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Vantor window tests";

    private readonly Lazy<RaylibBackend> backend;

    public WindowFixture() =>
        backend = new Lazy<RaylibBackend>(() => RaylibBackend.Open(new WindowSettings(Title, Width, Height, Resizable: false), Log));

    public CapturingLogSink LogSink { get; } = new();

    public EngineLog Log => log ??= new EngineLog([LogSink]);

    public RaylibBackend Backend => backend.Value;

    private EngineLog? log;

    public void Dispose()
    {
        if (backend.IsValueCreated)
            backend.Value.Dispose();
        log?.Dispose();
    }
}
