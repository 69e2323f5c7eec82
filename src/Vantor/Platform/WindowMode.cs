namespace Vantor;

/// <summary>How the game's window takes the screen.</summary>
public enum WindowMode
{
    /// <summary>A framed window of its own size, which the user may move.</summary>
    Windowed,

    /// <summary>A window without a frame over the whole desktop, which keeps the desktop's video mode.</summary>
    BorderlessFullScreen,

    /// <summary>The display given to the game alone, at the desktop's resolution.</summary>
    FullScreen,
}
