/*
 * Lets a test steer the window the loop sees: ScriptedWindow and Window return the same object,
 * the first with its setters. A renderer passed in replaces the null one.
 */
namespace Vantor.Desktop.Tests;

/// <summary>The null backend's parts around a <see cref="ScriptedWindow"/>.</summary>
internal sealed class ScriptedBackend(IRenderer? renderer = null) : IBackend
{
    public ScriptedWindow ScriptedWindow { get; } = new();

    public IWindow Window => ScriptedWindow;

    public IRenderer Renderer { get; } = renderer ?? new NullRenderer();

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public IInputSource Input { get; } = new NullInputSource();

    public void Dispose() => Audio.Dispose();
}
