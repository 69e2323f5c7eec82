namespace Vantor;

/// <summary>
/// The window as the game sees it: size, orientation, cursor and frame-rate cap. Headless runs keep the
/// values as set; the desktop backend applies requests (<see cref="SettingsVersion"/> changes) and reports the
/// real window size back through <see cref="ReportWindowSize"/>.
/// </summary>
public sealed class DisplayState
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private ScreenOrientation orientationValue = ScreenOrientation.LandscapeLeft;
    private bool cursorVisibleValue = true;
    private CursorLockMode cursorLockValue = CursorLockMode.None;
    private int targetFrameRateValue = -1;

    /// <summary>Pixels.</summary>
    public int width { get; private set; } = DefaultWidth;

    /// <summary>Pixels.</summary>
    public int height { get; private set; } = DefaultHeight;

    public bool fullScreen { get; private set; }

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

    /// <summary>Asks for a window size; returns false (and changes nothing) for a size that is not positive.</summary>
    public bool SetResolution(int newWidth, int newHeight, bool newFullScreen)
    {
        if (newWidth <= 0 || newHeight <= 0)
            return false;
        width = newWidth;
        height = newHeight;
        fullScreen = newFullScreen;
        SettingsVersion++;
        return true;
    }

    /// <summary>For the backend: the size the window really has (after a resize by the user or the system).</summary>
    public void ReportWindowSize(int actualWidth, int actualHeight, bool actualFullScreen, float actualDpi)
    {
        if (actualWidth <= 0 || actualHeight <= 0)
            return;
        width = actualWidth;
        height = actualHeight;
        fullScreen = actualFullScreen;
        if (actualDpi > 0f)
            dpi = actualDpi;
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
