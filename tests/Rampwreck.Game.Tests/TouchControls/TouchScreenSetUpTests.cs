/*
 * Opens a level or the menu in phone or computer mode and checks which controls and hints are
 * active, then drives a car by touch. The mode is an argument of LevelPlay.Open for a level, and
 * is set on the rig's input ahead of MenuRun for the menu. The tests then look up the resulting
 * components in the running scene; PlayerOf leads from a level's car to the player whose children
 * hold the touch layer.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.TouchControls;

/// <summary>On a phone the levels and the menu set themselves up for the touch controls, on a computer for the keys.</summary>
[Collection(SdkCollection.Name)]
public sealed class TouchScreenSetUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_on_a_phone_gives_the_car_s_player_the_touch_controls_and_a_touch_hint_and_on_a_computer_a_key_hint(bool phone)
    {
        using var level = LevelPlay.Open("Level1", mobile: phone);
        var device = Vantor.Object.FindObjectOfType<DeviceType>()!;

        Assert.Equal((phone, !phone), (device.mobileControll!.activeInHierarchy, device.PCControll!.activeInHierarchy));
        Assert.Equal((phone, phone), (device.pauseButton!.activeInHierarchy, device.timeShift!.activeInHierarchy));
        var touchLayer = PlayerOf(level.Car).GetComponentInChildren<MobileUI>(includeInactive: true);
        // On a computer the touch layer may be missing or merely inactive; both count as false.
        Assert.Equal(phone, touchLayer?.gameObject.activeInHierarchy ?? false);
    }

    [Fact]
    public void A_finger_held_on_the_on_screen_gas_pedal_drives_a_level_s_car_away_from_its_start()
    {
        using var level = LevelPlay.Open("Level1", mobile: true);
        var start = level.Car.transform.position;
        var ui = PlayerOf(level.Car).GetComponentInChildren<MobileUI>()!;
        var pedal = ((ButtonControls)ui.AllControls[TouchSchemes.Buttons]).AccelerationBtn!.GetComponent<WidgetRect>()!;

        // No end of the touch follows, so finger 0 stays down at the pedal's centre while the
        // frames run.
        level.Rig.Input.BeginTouch(0, pedal.LocalToScreenPoint(pedal.rect.center));

        // Five seconds at the default frame of 1/60 s allow 300 frames. The distance is a straight
        // line from the start, so movement in any direction counts.
        level.Rig.Runtime.StepUntil("the pedal drives the car 10 m", () => Vector3.Distance(start, level.Car.transform.position) > 10f, withinSeconds: 5f,
            () => $"{Vector3.Distance(start, level.Car.transform.position):0.0} m from the start");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_tells_how_to_drive_with_the_touch_controls_on_a_phone_and_with_the_keys_on_a_computer(bool phone)
    {
        using var rig = GameRig.Start();
        rig.Runtime.Input.MobileMode = phone;
        _ = new MenuRun(rig);
        var howToDrive = Vantor.Object.FindObjectOfType<ControlMenu>()!;

        Assert.Equal((phone, !phone), (howToDrive.mobileUI!.activeInHierarchy, howToDrive.pcUI!.activeInHierarchy));
        Assert.Equal(GameLocalization.Get(phone ? TouchTexts.Hint : LevelTexts.Keys), (phone ? howToDrive.mobileUI : howToDrive.pcUI).GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Single throws unless exactly one player has this car as its vehicle.
    /// </summary>
    private static PlayerController PlayerOf(CarController car) =>
        Vantor.Object.FindObjectsOfType<PlayerController>().Single(player => player.Vehicle == car);
}
