/*
 * Checks how the device kind, taken from the runtime's mobile mode, decides a level's on-screen
 * controls, water and fog, which layout the controls menu shows, and how the cursor behaves after
 * a pause. Each test starts its own GameRig, adds the component with its panels, and runs one
 * frame so that the component sets itself up. The asserts then read the panels and static engine
 * state such as RenderSettings and Cursor.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Pause;

[Collection(SdkCollection.Name)]
public sealed class DeviceTypeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_sets_itself_up_for_the_device_it_runs_on(bool phone)
    {
        using var rig = GameRig.Start();
        // The mode is set before the component exists, so its setup already sees the right device.
        rig.Runtime.Input.MobileMode = phone;
        // Fog starts on, so the phone case proves that it is switched off and the computer case
        // that it is left alone.
        RenderSettings.fog = true;
        var device = new GameObject("Device").AddComponent<DeviceType>();
        (device.mobileControll, device.PCControll) = (LevelKit.Panel("Touch controls"), LevelKit.Panel("Key hints"));
        (device.pauseButton, device.timeShift) = (LevelKit.Panel("Pause button", active: true), LevelKit.Panel("Slow motion button", active: true));
        var water = MeshObjects.Create("Water", Meshes.Plane(20f, 20f, 8), Material.Lit("Water", Color.white), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        device.water = water.AddComponent<WaterSurface>();

        rig.Run(1);

        Assert.Equal(phone, device.isMobile);
        Assert.Equal((phone, !phone), (device.mobileControll.activeSelf, device.PCControll.activeSelf));
        // Both buttons were created active, so the computer case proves that they are hidden.
        Assert.Equal((phone, phone), (device.pauseButton.activeSelf, device.timeShift.activeSelf));
        Assert.Equal((phone ? WaterMode.Simple : WaterMode.Waves, !phone), (device.water.waterMode, RenderSettings.fog));
    }

    [Fact]
    public void Resuming_on_a_computer_hides_the_cursor_and_keeps_it_in_the_window()
    {
        using var rig = GameRig.Start();
        var device = new GameObject("Device").AddComponent<DeviceType>();
        var pause = new GameObject("Pause").AddComponent<PauseGame>();
        pause.device = device;
        rig.Run(1);

        // SetPause toggles: the first call pauses and the second resumes, so the asserted cursor
        // state is the one left by resuming.
        pause.SetPause();
        pause.SetPause();

        Assert.Equal((false, CursorLockMode.Locked), (Cursor.visible, Cursor.lockState));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_shows_the_layout_for_the_device(bool phone)
    {
        using var rig = GameRig.Start();
        rig.Runtime.Input.MobileMode = phone;
        var menu = new GameObject("Controls").AddComponent<ControlMenu>();
        (menu.mobileUI, menu.pcUI) = (LevelKit.Panel("Touch layout"), LevelKit.Panel("Computer layout"));

        rig.Run(1);

        Assert.Equal((phone, !phone), (menu.mobileUI.activeSelf, menu.pcUI.activeSelf));
    }
}
