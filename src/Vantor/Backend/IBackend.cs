namespace Vantor;

/// <summary>
/// The device side of a running game: a window, something that draws the frame, an audio output and an input
/// device. <see cref="GameLoop"/> drives a <see cref="Runtime"/> against one; <see cref="NullBackend"/> serves headless runs.
/// </summary>
public interface IBackend : IDisposable
{
    IWindow Window { get; }

    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    /// <summary>The keyboard, mouse and gamepads, sampled by the runtime at the start of each frame.</summary>
    IInputSource Input { get; }
}
