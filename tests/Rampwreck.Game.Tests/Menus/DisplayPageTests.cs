/*
 * Presses the display page's buttons and compares three things after them: the engine's display
 * settings, the text on the page and the values in the store. The mode, frame cap and size buttons
 * each step through a list, so the tests count presses from a known starting choice. OpenDisplay
 * brings up the page from the menu, and a restart of the rig shows whether a saved choice
 * survives.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Menus;

[Collection(SdkCollection.Name)]
public sealed class DisplayPageTests
{
    [Fact]
    public void Each_choice_on_the_display_page_is_applied_at_once_and_saved_in_the_engine_s_store()
    {
        using var rig = GameRig.Start();
        var page = OpenDisplay(rig);
        var display = rig.Runtime.Rendering.Display;

        rig.Press(page.modeButton!);
        Assert.Equal(WindowMode.BorderlessFullScreen, display.windowMode);
        Assert.Equal("Borderless full screen", page.modeText!.text);
        rig.Press(page.modeButton!);
        Assert.Equal(WindowMode.FullScreen, display.windowMode);
        // Before any press, the cap is the menu's own rate, shown as 60.
        Assert.Equal((FakeLoader.MenuFrameRate, "60"), (display.targetFrameRate, page.frameCapText!.text));
        // Three presses lead from 60 through 120 and 144 to no cap, which the engine takes as -1.
        var caps = new List<(int, string)>();
        for (var click = 0; click < 3; click++)
        {
            rig.Press(page.frameCapButton!);
            caps.Add((display.targetFrameRate, page.frameCapText.text));
        }
        Assert.Equal([(120, "120"), (144, "144"), (-1, "None")], caps);
        rig.Press(page.vSyncToggle!);
        Assert.True(display.vSync);

        // The size was not touched, so the saved settings still carry 1280 by 720 beside the
        // changed values.
        Assert.Equal(new DisplaySettings(WindowMode.FullScreen, 1280, 720, VSync: true, FrameCap: DisplaySettings.NoFrameCap), DisplaySettingsStore.Load(rig.Runtime.Prefs, rig.Runtime.Log));
    }

    [Fact]
    public void The_window_size_button_goes_through_the_sizes_that_fit_the_desktop()
    {
        using var rig = GameRig.Start();
        var page = OpenDisplay(rig);
        var display = rig.Runtime.Rendering.Display;
        // Reports a 1920 by 1080 desktop, which limits the sizes on offer.
        display.ReportWindow(new WindowReport(1280, 720, WindowMode.Windowed, 1280, 720, 0, 0, 1920, 1080, 96f));

        var sizes = new List<(int, int)>();
        // From 1280 by 720, three presses climb to the desktop's full size, the fourth wraps to
        // 1024 by 576 and the fifth is back at the start.
        for (var click = 0; click < 5; click++)
        {
            rig.Press(page.sizeButton!);
            sizes.Add((display.windowedWidth, display.windowedHeight));
        }

        Assert.Equal([(1366, 768), (1600, 900), (1920, 1080), (1024, 576), (1280, 720)], sizes);
        Assert.Equal("1280 × 720", page.sizeText!.text);
        Assert.Equal(1280, rig.Runtime.Prefs.GetInt(DisplaySettingsStore.WindowWidthKey));
    }

    [Fact]
    public void The_saved_frame_cap_is_the_rate_of_the_next_start_and_the_page_shows_it()
    {
        var rig = GameRig.Start();
        var page = OpenDisplay(rig);
        // Four presses from 60 give 120, 144, none and then 30, the lowest cap after the wrap.
        for (var click = 0; click < 4; click++)
            rig.Press(page.frameCapButton!);

        using var next = rig.Restart();
        new MenuRun(next).Press("Display");

        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal("30", Vantor.Object.FindObjectsOfType<DisplaySettingsPanel>().Single().frameCapText!.text);
    }

    private static DisplaySettingsPanel OpenDisplay(GameRig rig)
    {
        new MenuRun(rig).Press("Display");
        var page = Vantor.Object.FindObjectsOfType<DisplaySettingsPanel>().Single();
        Assert.True(page.gameObject.activeInHierarchy);
        return page;
    }
}
