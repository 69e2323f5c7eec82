namespace Vantor;

/// <summary>The window a game runs in, as the frame loop sees it.</summary>
public interface IWindow
{
    /// <summary>The user asked to close the window (close button or the system's shortcut).</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    bool IsMinimized { get; }

    /// <summary>
    /// Applies what the game asked of <paramref name="display"/> since the last call (size, full screen, cursor,
    /// frame-rate cap) and reports the window's real size back into it.
    /// </summary>
    void Sync(DisplayState display);

    /// <summary>Shows the frame drawn since the last call, waits out the frame-rate cap and collects device events.</summary>
    void Present();
}
