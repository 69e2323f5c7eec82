namespace Vantor.Desktop;

/// <summary>How the desktop window opens.</summary>
/// <param name="Width">Pixels.</param>
/// <param name="Height">Pixels.</param>
/// <param name="Resizable">The user may drag the window's edges; the game sees the new size through <see cref="Screen"/>.</param>
public sealed record WindowSettings(string Title, int Width = DisplayState.DefaultWidth, int Height = DisplayState.DefaultHeight, bool Resizable = true, bool FullScreen = false);
