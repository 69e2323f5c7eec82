namespace Vantor;

/// <summary>The backend of headless runs (tests, <c>sim</c>, <c>bench</c>): no window, no drawing, no sound, no devices.</summary>
public sealed class NullBackend : IBackend
{
    public IWindow Window { get; } = new NullWindow();

    public IRenderer Renderer { get; } = new NullRenderer();

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IInputSource Input { get; } = new NullInputSource();

    public void Dispose() => Audio.Dispose();
}
