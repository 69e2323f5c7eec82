namespace Vantor;

/// <summary>What the backend's window really is after a frame: what <see cref="DisplayState.ReportWindow"/> takes.</summary>
/// <param name="Width">Pixels drawn across now (the whole screen in a full-screen mode).</param>
/// <param name="Height">Pixels drawn down now.</param>
/// <param name="WindowedWidth">The window's own size in windowed mode, kept while a full-screen mode covers it.</param>
/// <param name="WindowedX">The windowed window's left edge on the desktop, pixels.</param>
/// <param name="WindowedY">The windowed window's top edge on the desktop, pixels.</param>
/// <param name="DesktopWidth">The size of the monitor the window is on, pixels.</param>
/// <param name="Dpi">Dots per inch; 0 when unknown.</param>
public readonly record struct WindowReport(
    int Width,
    int Height,
    WindowMode Mode,
    int WindowedWidth,
    int WindowedHeight,
    int WindowedX,
    int WindowedY,
    int DesktopWidth,
    int DesktopHeight,
    float Dpi);
