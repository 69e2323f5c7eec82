/*
 * Forwards to the DisplayState of RenderState.Current, looked up on each access, so no window
 * state is kept here. A change only records a request and raises SettingsVersion for the backend
 * to apply.
 */
namespace Vantor;

/// <summary>The window of the runtime current on this thread (its headless size when there is no window).</summary>
public static class Screen
{
    private static DisplayState Display => RenderState.Current.Display;

    /// <summary>Pixels.</summary>
    public static int width => Display.width;

    /// <summary>Pixels.</summary>
    public static int height => Display.height;

    public static float dpi => Display.dpi;

    public static bool fullScreen
    {
        get => Display.fullScreen;
        // Uses the windowed size because width and height may hold the whole screen's after a
        // backend report; leaving full screen thus restores the former window.
        set => SetResolution(Display.windowedWidth, Display.windowedHeight, value);
    }

    public static WindowMode fullScreenMode
    {
        get => Display.windowMode;
        set => Display.windowMode = value;
    }

    public static ScreenOrientation orientation
    {
        get => Display.orientation;
        set => Display.orientation = value;
    }

    public static void SetResolution(int width, int height, bool fullscreen)
    {
        // A refused size leaves the display untouched and is logged, not thrown.
        if (!Display.SetResolution(width, height, fullscreen))
            Debug.LogError($"Screen resolution {width}x{height} is not valid; both sides must be positive.");
    }
}
