/*
 * Follows one gamepad through a level entered by way of the menu: plugged in while the level runs,
 * used to drive, then pulled out. The scripted input source plays the pad, and the test reads its
 * effect from the car's speed, the hint labels and the car's input script. The steps build on each
 * other, so their order matters.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Levels;

[Collection(SdkCollection.Name)]
public sealed class GamepadHotPlugTests
{
    [Fact]
    public void A_pad_plugged_in_mid_run_drives_and_shows_its_prompts_and_pulling_it_out_hands_back_to_the_keyboard()
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        rig.Runtime.Scenes.LoadSceneNow("Level1");
        rig.Run(2);
        // The rig stays with the first using; this level does not own it, so it is disposed only
        // once.
        using var level = LevelPlay.Entered(rig);
        var hints = Vantor.Object.FindObjectsOfType<GamepadHint>(includeInactive: true);
        // The level holds two hints, told apart by their object's name; Single throws if either
        // side has none or several.
        var hud = hints.Single(hint => hint.gameObject.name == "Level HUD").label!;
        var prompts = hints.Single(hint => hint.gameObject.name != "Level HUD").label!;
        rig.RunFor(FocusPauseTests.TaskShownSeconds);

        rig.Input.ConnectGamepad(0, name: "Sony DualSense Wireless Controller");
        rig.Input.SetAxis(AxisSource.RightTrigger, 1f);
        rig.RunFor(2f);
        Assert.True(level.Car.CurrentSpeed > 5f, $"The pad's trigger drives: {level.Car.CurrentSpeed:0.0} m/s.");
        Assert.True(hud.gameObject.activeInHierarchy, "The HUD shows the pad's prompts while it is connected.");

        rig.Tap(KeyCode.Escape);
        Assert.True(prompts.gameObject.activeInHierarchy);
        Assert.StartsWith("Sony DualSense Wireless Controller: R2 throttle · L2 brake", prompts.text);

        rig.Input.ConnectGamepad(0, connected: false);
        rig.Run(1);
        Assert.False(prompts.gameObject.activeSelf || hud.gameObject.activeSelf);
        rig.Tap(KeyCode.Escape);
        var input = Vantor.Object.FindObjectsOfType<Rampwreck.Vehicles.CarControllerInput>().Single();
        rig.Run(2);
        // The test never lets the trigger go, so the zero has to come from the pad's removal.
        Assert.Equal(0f, input.Acceleration);

        level.HoldThrottle();
        rig.RunFor(0.5f);
        Assert.Equal(1f, input.Acceleration);
    }
}
