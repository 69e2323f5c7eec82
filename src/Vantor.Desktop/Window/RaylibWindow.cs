using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The raylib window. The size the window opened at counts as the game's screen size until the game asks for
/// another one through <see cref="Screen.SetResolution"/>.
/// </summary>
internal sealed class RaylibWindow : IWindow
{
    private const float BaseDpi = 96f;

    private int appliedSettingsVersion = -1;
    private bool cursorLocked;
    private bool cursorHidden;
    private int appliedFrameRate = int.MinValue;
    private (int width, int height, bool fullScreen)? reportedSize;
    private DisplayState? syncedDisplay;

    public RaylibWindow(WindowSettings settings)
    {
        if (settings.Width <= 0 || settings.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(settings), $"A window needs a positive size; got {settings.Width}x{settings.Height}.");
        var flags = settings.Resizable ? ConfigFlags.ResizableWindow : 0;
        if (settings.FullScreen)
            flags |= ConfigFlags.FullscreenMode;
        // Raylib reports every texture and buffer it creates; only its warnings and errors are worth a console line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened: the graphics driver refused an OpenGL 3.3 context.");
        // Escape belongs to the game (pause menus), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public void Sync(DisplayState display)
    {
        if (!ReferenceEquals(display, syncedDisplay))
        {
            // Another runtime took the window over: its requests start from scratch, and the window's size stands.
            syncedDisplay = display;
            appliedSettingsVersion = -1;
            reportedSize = null;
        }
        if (display.SettingsVersion != appliedSettingsVersion)
        {
            if (reportedSize is { } reported)
                ApplySize(display, reported);
            ApplyCursor(display);
            ApplyFrameRate(display.targetFrameRate);
            appliedSettingsVersion = display.SettingsVersion;
        }
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFullscreen());
        display.ReportWindowSize(size.Item1, size.Item2, size.Item3, BaseDpi * Raylib.GetWindowScaleDPI().X);
        reportedSize = size;
    }

    public void Present() => Raylib.EndDrawing();

    private static void ApplySize(DisplayState display, (int width, int height, bool fullScreen) reported)
    {
        if (display.fullScreen != reported.fullScreen)
            Raylib.ToggleFullscreen();
        if (!display.fullScreen && (display.width != reported.width || display.height != reported.height))
            Raylib.SetWindowSize(display.width, display.height);
    }

    private void ApplyCursor(DisplayState display)
    {
        // Raylib cannot confine the cursor to the window, so Confined behaves as None.
        var locked = display.cursorLockState == CursorLockMode.Locked;
        if (locked != cursorLocked)
        {
            if (locked)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
            cursorLocked = locked;
            cursorHidden = locked;
        }
        var hidden = locked || !display.cursorVisible;
        if (hidden == cursorHidden)
            return;
        if (hidden)
            Raylib.HideCursor();
        else
            Raylib.ShowCursor();
        cursorHidden = hidden;
    }

    private void ApplyFrameRate(int targetFrameRate)
    {
        var rate = Math.Max(0, targetFrameRate);
        if (rate == appliedFrameRate)
            return;
        Raylib.SetTargetFPS(rate);
        appliedFrameRate = rate;
    }
}
