namespace Vantor;

/// <summary>
/// The window of a headless run: always focused, never minimised or closed, and it never waits, so a headless run
/// goes as fast as the machine allows whatever frame-rate cap the game asks for.
/// </summary>
public sealed class NullWindow : IWindow
{
    public bool CloseRequested => false;

    public bool IsFocused => true;

    public bool IsMinimized => false;

    public void Sync(DisplayState display)
    {
    }

    public void Present()
    {
    }
}
