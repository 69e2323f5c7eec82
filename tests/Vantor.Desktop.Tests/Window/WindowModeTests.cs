/*
 * Checks window size, place, full-screen modes and vertical sync against the outside world as well
 * as the engine's own state. Xdotool supplies the geometry the desktop sees, looked up by the
 * fixture's window title, and the runtime's Display supplies what a game would read. Each test
 * requests a change, runs frames so it can take effect and compares. All of them restore the
 * shared window in a finally block.
 */
using Raylib_cs;

namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class WindowModeTests(WindowFixture window)
{
    [WindowTheory(TypesKeys = true)]
    [InlineData(WindowMode.FullScreen)]
    [InlineData(WindowMode.BorderlessFullScreen)]
    public void A_full_screen_mode_covers_the_screen_and_windowed_mode_gives_the_window_its_size_back(WindowMode fullScreenMode)
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        runtime.MakeCurrent();
        var display = runtime.Rendering.Display;
        var screen = Xdotool.DisplaySize();
        try
        {
            // A size other than the fixture's 1280 by 720 shows that leaving full screen brings
            // back the last windowed size and not the one the window was opened with.
            Screen.SetResolution(800, 600, false);
            loop.Run(3);
            Assert.Equal((800, 600), Size(Xdotool.WindowGeometry(WindowFixture.Title)));

            Screen.fullScreenMode = fullScreenMode;
            loop.Run(3);
            var covering = Xdotool.WindowGeometry(WindowFixture.Title);
            Assert.Equal((0, 0, screen.Width, screen.Height), covering);
            Assert.Equal((screen.Width, screen.Height, fullScreenMode), (display.width, display.height, display.windowMode));
            // While the window covers the screen, width and height give the screen's size and the
            // windowed size is kept apart, ready for the way back.
            Assert.Equal((800, 600), (display.windowedWidth, display.windowedHeight));

            Screen.fullScreenMode = WindowMode.Windowed;
            loop.Run(3);
            Assert.Equal((800, 600), Size(Xdotool.WindowGeometry(WindowFixture.Title)));
            Assert.Equal((800, 600, false), (display.width, display.height, display.fullScreen));
        }
        finally
        {
            // Leaves full screen before setting the size, so that the size is asked of an ordinary
            // window even when an assertion failed halfway.
            Screen.fullScreenMode = WindowMode.Windowed;
            Screen.SetResolution(WindowFixture.Width, WindowFixture.Height, false);
            loop.Run(2);
        }
        Assert.Equal(WindowFixture.Width, Raylib.GetScreenWidth());
    }

    [WindowFact(TypesKeys = true)]
    public void The_window_goes_where_the_game_places_it_and_reports_its_place_back()
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var display = runtime.Rendering.Display;
        // The starting place is not a known constant, so it is read here for the finally block to
        // return to.
        var start = Xdotool.WindowGeometry(WindowFixture.Title);
        try
        {
            // Size and place are requested together before any frame runs, so neither may undo the
            // other.
            display.SetResolution(640, 360, false);
            display.MoveWindow(120, 70);
            loop.Run(3);

            Assert.Equal((120, 70, 640, 360), Xdotool.WindowGeometry(WindowFixture.Title));
            Assert.Equal((120, 70), (display.windowX, display.windowY));
        }
        finally
        {
            display.SetResolution(WindowFixture.Width, WindowFixture.Height, false);
            display.MoveWindow(start.X, start.Y);
            loop.Run(2);
        }
    }

    [WindowFact]
    public void Vertical_sync_goes_on_and_off_as_the_game_asks()
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var display = runtime.Rendering.Display;
        try
        {
            display.vSync = true;
            loop.Run(1);
            // Reads the flag from raylib's window state, since reading display.vSync back would
            // only show that the property keeps its value.
            Assert.True(Raylib.IsWindowState(ConfigFlags.VSyncHint));

            display.vSync = false;
            loop.Run(1);
            Assert.False(Raylib.IsWindowState(ConfigFlags.VSyncHint));
        }
        finally
        {
            // Leaves sync off for the tests that follow, including when the first assertion fails
            // while it is on.
            display.vSync = false;
            loop.Run(1);
        }
    }

    /// <summary>
    /// Drops the position, for checks where the place of the window on the desktop is not fixed by
    /// the test.
    /// </summary>
    private static (int, int) Size((int X, int Y, int Width, int Height) geometry) => (geometry.Width, geometry.Height);
}
