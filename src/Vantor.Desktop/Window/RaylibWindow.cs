using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The raylib window. What it opened as counts as the game's screen until the game asks for something else through
/// <see cref="DisplayState"/> (size, mode, place, vertical sync, cursor, frame cap). Full screen is raylib's exclusive
/// mode at the desktop's resolution; borderless full screen is a frameless window over the monitor. The windowed
/// size and place are remembered while either covers the screen and given back on the way out.
/// </summary>
internal sealed class RaylibWindow : IWindow
{
    private const float BaseDpi = 96f;

    private int appliedSettingsVersion = -1;
    private bool cursorLocked;
    private bool cursorHidden;
    private int appliedFrameRate = int.MinValue;
    private WindowMode mode = WindowMode.Windowed;
    private bool vSync;
    private (int width, int height) windowedSize;
    private (int x, int y) windowedPosition;
    private DisplayState? syncedDisplay;

    public RaylibWindow(WindowSettings settings)
    {
        if (settings.Width <= 0 || settings.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(settings), $"A window needs a positive size; got {settings.Width}x{settings.Height}.");
        var flags = settings.Resizable ? ConfigFlags.ResizableWindow : 0;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        // Raylib reports every texture and buffer it creates; only its warnings and errors are worth a console line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened: the graphics driver refused an OpenGL 3.3 context.");
        // Escape belongs to the game (pause menus), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        vSync = settings.VSync;
        if (settings.Position is { } position)
            Raylib.SetWindowPosition(position.X, position.Y);
        RememberWindowedPlace();
        Enter(settings.Mode);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public void Sync(DisplayState display)
    {
        // Another runtime taking the window over starts its requests from scratch, and the window stays as it is.
        var takenOver = !ReferenceEquals(display, syncedDisplay);
        if (takenOver)
            syncedDisplay = display;
        else if (display.SettingsVersion != appliedSettingsVersion)
        {
            ApplyMode(display.windowMode);
            ApplyWindowedPlace(display);
            ApplyVSync(display.vSync);
        }
        if (takenOver || display.SettingsVersion != appliedSettingsVersion)
        {
            ApplyCursor(display);
            ApplyFrameRate(display.targetFrameRate);
            appliedSettingsVersion = display.SettingsVersion;
        }
        if (mode == WindowMode.Windowed)
            RememberWindowedPlace();
        var monitor = Raylib.GetCurrentMonitor();
        display.ReportWindow(new WindowReport(
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), mode,
            windowedSize.width, windowedSize.height, windowedPosition.x, windowedPosition.y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor),
            BaseDpi * Raylib.GetWindowScaleDPI().X));
    }

    public void Present() => Raylib.EndDrawing();

    private void RememberWindowedPlace()
    {
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var position = Raylib.GetWindowPosition();
        windowedPosition = ((int)position.X, (int)position.Y);
    }

    private void ApplyMode(WindowMode target)
    {
        if (target == mode)
            return;
        Leave(mode);
        Enter(target);
    }

    private void Enter(WindowMode target)
    {
        switch (target)
        {
            case WindowMode.BorderlessFullScreen:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.FullScreen:
                // Raylib's full screen takes the window's size as the video mode: the monitor's size keeps the desktop's resolution.
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
        mode = target;
    }

    private void Leave(WindowMode current)
    {
        switch (current)
        {
            case WindowMode.BorderlessFullScreen:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.FullScreen:
                Raylib.ToggleFullscreen();
                break;
        }
        mode = WindowMode.Windowed;
        Raylib.SetWindowSize(windowedSize.width, windowedSize.height);
        Raylib.SetWindowPosition(windowedPosition.x, windowedPosition.y);
    }

    private void ApplyWindowedPlace(DisplayState display)
    {
        if (mode != WindowMode.Windowed)
        {
            // Kept for the way back from full screen.
            windowedSize = (display.windowedWidth, display.windowedHeight);
            if (display.windowX is { } keptX && display.windowY is { } keptY)
                windowedPosition = (keptX, keptY);
            return;
        }
        if ((display.windowedWidth, display.windowedHeight) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(display.windowedWidth, display.windowedHeight);
        if (display.windowX is { } x && display.windowY is { } y && (x, y) != windowedPosition)
            Raylib.SetWindowPosition(x, y);
    }

    private void ApplyVSync(bool wanted)
    {
        if (wanted == vSync)
            return;
        if (wanted)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        vSync = wanted;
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
