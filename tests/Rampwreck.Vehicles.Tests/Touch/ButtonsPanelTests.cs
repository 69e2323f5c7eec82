/*
 * Drives the button panel and the frame rate switch through simulated taps in a TouchScene. Open
 * or shut is kept in PlayerPrefs, so tests seed the key through the scene's callback, or read it
 * back after a tap. The panel's position is read from its anchored height.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The driver's button panel slides open and shut at its speed, swaps its tab and starts as it was left.</summary>
public class ButtonsPanelTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_panel_starts_the_way_it_was_left_in_place_at_once(int stored, bool open)
    {
        using var scene = new TouchScene(() => PlayerPrefs.SetInt(MobileButtonsPanel.PanelIsOpenKey, stored));
        var panel = Panel(scene);

        // No frame is run here between building the scene and reading the height, so a panel that
        // slid into place would fail.
        Assert.Equal(open ? panel.OpenY : panel.CloseY, Height(panel));
        Assert.Equal((!open, open), (panel.OpenButton!.gameObject.activeSelf, panel.CloseButton!.gameObject.activeSelf));
    }

    [Fact]
    public void The_tab_slides_the_panel_open_at_a_thousand_units_a_second_and_shut_again_remembering_which()
    {
        using var scene = new TouchScene();
        var panel = Panel(scene);

        // The click comes as the finger lifts, in the frame the panel takes its first step.
        scene.Tap("Open");
        Assert.Equal(1, PlayerPrefs.GetInt(MobileButtonsPanel.PanelIsOpenKey));
        // One frame of 1/60 s at 1000 units a second moves the panel about 16.67 units.
        Assert.Equal(panel.CloseY + 1000f / 60f, Height(panel), 2);
        scene.Run(0.25f);
        // A quarter second allows for 250 units of travel, and the exact match requires the slide
        // to stop on its end position without overshooting.
        Assert.Equal(panel.OpenY, Height(panel));
        Assert.True(panel.CloseButton!.gameObject.activeSelf);

        scene.Tap("Close");
        scene.Run(0.25f);

        Assert.Equal(panel.CloseY, Height(panel));
        // The -1 default tells a stored 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(MobileButtonsPanel.PanelIsOpenKey, -1));
        Assert.True(panel.OpenButton!.gameObject.activeSelf);
    }

    [Fact]
    public void The_frame_rate_switch_starts_a_phone_at_30_and_flips_between_30_and_60()
    {
        // The panel starts open so that the switch inside it is in place for the taps.
        using var scene = new TouchScene(() => PlayerPrefs.SetInt(MobileButtonsPanel.PanelIsOpenKey, 1));
        var label = scene.Widget<TargetFrameSwitch>("Frame rate").CurrentFpsText!;
        Assert.Equal((30, "Max FPS: 30"), (Application.targetFrameRate, label.text));

        scene.Tap("Frame rate");
        Assert.Equal((60, "Max FPS: 60"), (Application.targetFrameRate, label.text));

        scene.Tap("Frame rate");
        Assert.Equal((30, "Max FPS: 30"), (Application.targetFrameRate, label.text));
    }

    private static MobileButtonsPanel Panel(TouchScene scene) => scene.Widget<MobileButtonsPanel>("Buttons panel");

    private static float Height(MobileButtonsPanel panel) => panel.GetComponent<WidgetRect>()!.anchoredPosition.Y;
}
