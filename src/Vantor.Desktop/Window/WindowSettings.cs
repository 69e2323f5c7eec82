namespace Vantor.Desktop;

/// <summary>How the desktop window opens.</summary>
/// <param name="Width">Pixels, the window's size in windowed mode (also when it opens in a full-screen mode).</param>
/// <param name="Height">Pixels.</param>
/// <param name="Resizable">The user may drag the window's edges; the game sees the new size through <see cref="Screen"/>.</param>
/// <param name="Position">The windowed window's top-left corner on the desktop; where the system puts it when null.</param>
public sealed record WindowSettings(
    string Title,
    int Width = DisplayState.DefaultWidth,
    int Height = DisplayState.DefaultHeight,
    bool Resizable = true,
    WindowMode Mode = WindowMode.Windowed,
    bool VSync = false,
    (int X, int Y)? Position = null);
