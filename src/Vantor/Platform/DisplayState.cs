namespace Vantor;

/// <summary>
/// The window as the game sees it: size, mode, place, orientation, cursor, vertical sync and frame-rate cap. Headless
/// runs keep the values as set; the desktop backend applies requests (<see cref="SettingsVersion"/> changes) and
/// reports the real window back through <see cref="ReportWindow"/>.
/// </summary>
public sealed class DisplayState
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private ScreenOrientation orientationValue = ScreenOrientation.LandscapeLeft;
    private bool cursorVisibleValue = true;
    private CursorLockMode cursorLockValue = CursorLockMode.None;
    private int targetFrameRateValue = -1;
    private WindowMode windowModeValue = WindowMode.Windowed;
    private bool vSyncValue;

    /// <summary>Pixels.</summary>
    public int width { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public int height { get; private set; } = DefaultHeight;

    /// <summary>True in either full-screen mode.</summary>
    public bool fullScreen => windowMode != WindowMode.Windowed;

    public WindowMode windowMode
    {
        get => windowModeValue;
        set => Change(ref windowModeValue, value);
    }

    /// <summary>The window's own size in windowed mode, pixels; kept while a full-screen mode covers the screen.</summary>
    public int windowedWidth { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public int windowedHeight { get; private set; } = DefaultHeight;

    /// <summary>The windowed window's left edge on the desktop, pixels; null until a backend or the game places it.</summary>
    public int? windowX { get; private set; }

    /// <summary>The windowed window's top edge on the desktop, pixels.</summary>
    public int? windowY { get; private set; }

    /// <summary>The size of the monitor the window is on, pixels; the default window size until a backend reports one.</summary>
    public int desktopWidth { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public int desktopHeight { get; private set; } = DefaultHeight;

    /// <summary>Frames wait for the display's refresh, so no frame shows torn.</summary>
    public bool vSync
    {
        get => vSyncValue;
        set => Change(ref vSyncValue, value);
    }

    /// <summary>Dots per inch of the display; 96 unless the backend knows better.</summary>
    public float dpi { get; private set; } = 96f;

    /// <summary>Counts requests the backend has to apply: resolution, full screen, orientation, cursor, frame cap.</summary>
    public int SettingsVersion { get; private set; }

    public ScreenOrientation orientation
    {
        get => orientationValue;
        set => Change(ref orientationValue, value);
    }

    public bool cursorVisible
    {
        get => cursorVisibleValue;
        set => Change(ref cursorVisibleValue, value);
    }

    public CursorLockMode cursorLockState
    {
        get => cursorLockValue;
        set => Change(ref cursorLockValue, value);
    }

    /// <summary>Frames per second the backend aims for; -1 leaves it to the backend's default (uncapped or display rate).</summary>
    public int targetFrameRate
    {
        get => targetFrameRateValue;
        set => Change(ref targetFrameRateValue, value <= 0 ? -1 : value);
    }

    public RuntimePlatform platform { get; } = DetectPlatform();

    /// <summary>
    /// Asks for a window size; returns false (and changes nothing) for a size that is not positive. Full screen keeps
    /// the full-screen mode in use (the desktop's resolution when windowed before) and the size for windowed mode.
    /// </summary>
    public bool SetResolution(int newWidth, int newHeight, bool newFullScreen)
    {
        if (newWidth <= 0 || newHeight <= 0)
            return false;
        width = newWidth;
        height = newHeight;
        windowedWidth = newWidth;
        windowedHeight = newHeight;
        windowModeValue = newFullScreen ? (fullScreen ? windowModeValue : WindowMode.FullScreen) : WindowMode.Windowed;
        SettingsVersion++;
        return true;
    }

    /// <summary>Asks for the window's place on the desktop in windowed mode (its top-left corner, pixels).</summary>
    public void MoveWindow(int x, int y)
    {
        windowX = x;
        windowY = y;
        SettingsVersion++;
    }

    /// <summary>For the backend: what the window really is (after a resize or a move by the user or the system).</summary>
    public void ReportWindow(in WindowReport report)
    {
        if (report.Width <= 0 || report.Height <= 0)
            return;
        width = report.Width;
        height = report.Height;
        windowModeValue = report.Mode;
        if (report.WindowedWidth > 0 && report.WindowedHeight > 0)
            (windowedWidth, windowedHeight) = (report.WindowedWidth, report.WindowedHeight);
        (windowX, windowY) = (report.WindowedX, report.WindowedY);
        if (report.DesktopWidth > 0 && report.DesktopHeight > 0)
            (desktopWidth, desktopHeight) = (report.DesktopWidth, report.DesktopHeight);
        if (report.Dpi > 0f)
            dpi = report.Dpi;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SettingsVersion++;
    }

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhonePlayer
        : OperatingSystem.IsBrowser() ? RuntimePlatform.WebGLPlayer
        : RuntimePlatform.LinuxPlayer;
}
