/*
 * Checks the car HUD against a running scene: what it writes for speed and gear, which gauges it
 * shows, and how it places and colours its icons. Tests that need the HUD build their own
 * PlayerScene, whose constructor has run one frame, so the HUD is already bound to the player's
 * car. They then change input, damage or the bound vehicle, step frames where the HUD has to catch
 * up, and read its texts and images. RpmStateFor and GearLabel are static and are called without
 * driving.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Hud;

public class CarStateUITests
{
    /// <summary>
    /// The inputs sit on exact halves: 12.5 goes down to 12 and 13.5 up to 14, which tells
    /// halves-to-even from plain rounding up. The slightest loss of speed would turn 13.5 into 13.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(0f, "0")]
    public void The_speed_shows_the_nearest_whole_kilometres_per_hour_with_halves_to_even(float kmh, string shown)
    {
        using var scene = new PlayerScene();
        var hud = scene.Hud;
        // A body floating in space keeps its speed exactly, so the reading is known.
        var probe = new GameObject("Probe");
        probe.AddComponent<MeshFilter>().sharedMesh = Meshes.Box(Vector3.One);
        probe.AddComponent<MeshRenderer>();
        var body = probe.AddComponent<Rigidbody>();
        (body.useGravity, body.drag) = (false, 0f);
        var vehicle = probe.AddComponent<VehicleController>();
        probe.transform.position = new Vector3(0f, 50f, 0f);
        body.velocity = new Vector3(kmh / 3.6f, 0f, 0f);
        // Rebinds the HUD from the player's car to the probe, so the text no longer depends on
        // driving.
        hud.Initialize(vehicle);
        scene.Step(3);

        Assert.Equal(shown, hud.CurrentSpeedText!.text);
        Assert.Equal("kmh", hud.MeasurementUnits!.text);
    }

    /// <summary>
    /// With a cut-off of 6000, Low still holds at 4500, 1500 below it, and Medium still holds at
    /// 5700, 300 below it; one more revolution gives High.
    /// </summary>
    [Theory]
    [InlineData(4400f, RpmState.Low)]
    [InlineData(4500f, RpmState.Low)]
    [InlineData(4600f, RpmState.Medium)]
    [InlineData(5700f, RpmState.Medium)]
    [InlineData(5701f, RpmState.High)]
    public void Revolution_ranges_sit_below_the_cut_off(float rpm, RpmState state) =>
        Assert.Equal(state, CarStateUI.RpmStateFor(rpm, 6000f));

    [Fact]
    public void The_gear_shows_neutral_while_changing_then_the_new_gear()
    {
        using var scene = new PlayerScene();
        scene.Devices.Press(KeyCode.W);
        // Waiting for InChangeGear to clear matters: the label reads N during a change, whatever
        // CurrentGear says.
        scene.Runtime.StepUntil("the car settles in second gear", () => scene.Car.CurrentGear == 2 && !scene.Car.InChangeGear, 20f, () => $"gear {scene.Car.CurrentGear}, changing {scene.Car.InChangeGear}", PlayerScene.Frame);
        scene.Step();
        Assert.Equal("2", scene.Hud.CurrentGearText!.text);

        var seen = new List<string>();
        // RunUntil calls the condition before each step, so it doubles as a recorder of the label
        // frame by frame. It returns quietly at the 20 s limit; the check for "3" below is what
        // catches a car that never shifted.
        scene.RunUntil(() =>
        {
            seen.Add(scene.Hud.CurrentGearText!.text);
            return scene.Car.CurrentGear == 3 && !scene.Car.InChangeGear;
        }, 20f);
        scene.Step();
        Assert.Contains("N", seen);
        Assert.Equal("3", scene.Hud.CurrentGearText!.text);
        Assert.Equal("R", CarStateUI.GearLabel(-1));
    }

    [Fact]
    public void A_car_without_turbo_or_boost_hides_their_gauges()
    {
        using var scene = new PlayerScene();
        // Guards the premise: if the test car gained a turbo or boost, the hidden gauges below
        // would mean nothing.
        Assert.False(scene.Car.Engine.EnableTurbo || scene.Car.Engine.EnableBoost);
        Assert.False(scene.Hud.TurboStateGO!.activeSelf);
        Assert.False(scene.Hud.BoostStateGO!.activeSelf);

        scene.Car.Engine.EnableBoost = true;
        // The engine was altered after the HUD was bound, so the HUD is bound again to take in the
        // new equipment.
        scene.Hud.Initialize(scene.Car);
        Assert.True(scene.Hud.BoostStateGO!.activeSelf);
        scene.Step();
        Assert.Equal(1f, scene.Hud.BoostFillImage!.fillAmount, 3);
    }

    [Fact]
    public void Wheel_icons_are_coloured_by_health_and_placed_like_the_wheels()
    {
        using var scene = new PlayerScene();
        var hud = scene.Hud;
        var wheels = scene.Car.Wheels;
        Assert.Equal(wheels.Length, hud.WheelImages.Length);
        float farthest = wheels.Max(wheel => wheel.LocalPositionOnAwake.Length());
        for (var j = 0; j < wheels.Length; j++)
        {
            var local = wheels[j].LocalPositionOnAwake;
            // One scale serves both axes, which keeps the car's proportions. With the farthest
            // wheel 1.5 m out, a wheel 0.75 m to the side lands at half of
            // MaxLocalDistanceBetweenWheels.
            var expected = new Vector2(local.X, local.Z) * (hud.MaxLocalDistanceBetweenWheels / farthest);
            Assert.True(Vector2.Distance(expected, hud.WheelImages[j].rectTransform.anchoredPosition) < 1e-3f);
            Assert.Equal(hud.FullHPPartColor, hud.WheelImages[j].color);
        }

        // Half the health gone gives the midpoint of the low and high colours; damage of twice the
        // health must give the dead colour, not a blend past the low end.
        wheels[0].SetDamage(wheels[0].InitHealth / 2f);
        wheels[1].SetDamage(wheels[1].InitHealth * 2f);
        Assert.Equal(Color.Lerp(hud.LowHPPartColor, hud.HightHPPartColor, 0.5f), hud.WheelImages[0].color);
        Assert.Equal(hud.DeadPartColor, hud.WheelImages[1].color);
    }

    [Fact]
    public void Releasing_removes_the_icons_and_handlers()
    {
        using var scene = new PlayerScene();
        var hud = scene.Hud;
        // Keeps the icons reachable for the check after the HUD has let go of them.
        var icons = hud.WheelImages;
        hud.Uninitialize();
        scene.Step();

        Assert.Empty(hud.ActionsDict);
        Assert.All(icons, icon => Assert.False(icon.Alive()));
        Assert.False(hud.gameObject.activeSelf);
    }

    [Fact]
    public void The_hand_brake_lamp_lights_at_once_and_fades_in_a_tenth_of_a_second()
    {
        using var scene = new PlayerScene();
        var lamp = scene.Hud.HandbrakeIcon!;
        Assert.Equal(0f, lamp.color.a);
        scene.Devices.Press(KeyCode.Space);
        scene.Step(2);
        Assert.Equal(1f, lamp.color.a);

        scene.Devices.Release(KeyCode.Space);
        scene.Step(4);
        // Four frames are 0.067 s, so a linear fade over 0.1 s leaves about 0.33, or 0.5 if the
        // release is seen a frame late; the range admits both. Eight frames, 0.133 s, must finish
        // it.
        Assert.InRange(lamp.color.a, 0.2f, 0.7f);
        scene.Step(4);
        Assert.Equal(0f, lamp.color.a);
    }

    [Fact]
    public void Revolutions_turn_the_needle_and_colour_the_gear()
    {
        using var scene = new PlayerScene();
        scene.Devices.Press(KeyCode.W);
        // 1400 below the cut-off is just past the Low range, which is why the state and the gear
        // colour must both have left their low values.
        scene.RunUntil(() => scene.Car.EngineRPM > scene.Car.Engine.CutOffRPM - 1400f, 10f);
        scene.Run(0.3f);
        var hud = scene.Hud;
        Assert.True(hud.RPMPercent > 0.5f);
        Assert.True(hud.FillTachometrImage!.fillAmount > 0.35f);
        Assert.NotEqual(RpmState.Low, hud.CurrentRpmState);
        Assert.NotEqual(hud.LowRpmColor, hud.CurrentGearText!.color);
    }
}
