/*
 * Drives the tilt scheme through a simulated touch scene and reads back the axis it produces. Each
 * test builds its own scene with the tilt scheme already stored as the choice, sets a sideways
 * tilt or a sliding car, steps some frames and then compares. Some read the scheme's own axis, one
 * reads the input the car is driven by.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The tilt scheme: a dead zone, full steering 45° beyond it, and the car's drift angle added while it slides forward.</summary>
public class TiltSteeringTests
{
    /// <summary>
    /// Expected values treat the sideways reading as a share of 90°: 0.2 is 18°, less the 5° dead
    /// zone is 13°, and 13/45 gives 0.28889. A reading of 0.05 is 4.5° and stays inside the zone; 1
    /// gives 85/45, which is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(-0.05f, 0f)]
    [InlineData(0.2f, 0.28889f)]
    [InlineData(0.5f, 0.88889f)]
    [InlineData(-0.5f, -0.88889f)]
    [InlineData(1f, 1f)]
    public void The_tilt_beyond_a_five_degree_dead_zone_steers_fully_at_fifty_degrees(float sideways, float steering)
    {
        using var scene = TiltScene();

        scene.Tilt(sideways);
        scene.Step();

        Assert.Equal(steering, Tilt(scene).HorizontalAxis, 4);
    }

    [Fact]
    public void With_a_finger_on_a_pedal_the_tilt_is_the_steering_the_car_reads()
    {
        using var scene = TiltScene();
        scene.Touch(0, "Brake pedal");
        scene.Tilt(-0.5f);
        scene.Step(10);

        Assert.Equal(-0.88889f, scene.Input.TargetHorizontal, 4);
        Assert.Equal(-0.88889f, scene.Input.Horizontal, 4);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 0f)]
    public void A_car_sliding_forward_at_twenty_metres_a_second_ten_degrees_off_its_heading_adds_its_drift_unless_the_hand_brake_is_on(bool handBrake, float addedDegrees)
    {
        using var scene = TiltScene();
        if (handBrake)
            scene.Touch(0, "Hand brake");
        Slide(scene.Car, speed: 20f, degreesOffHeading: 10f);

        scene.Step(2);

        // Drift is added in ninetieths, so 10° shows as about 0.111 on the axis; multiplying by 90
        // turns it back into degrees, with 1° of tolerance.
        Assert.InRange(Tilt(scene).HorizontalAxis * 90f, addedDegrees - 1f, addedDegrees + 1f);
    }

    [Fact]
    public void A_hidden_tilt_scheme_no_longer_follows_the_tilt()
    {
        using var scene = TiltScene();
        scene.Tilt(0.5f);
        scene.Step();
        scene.Tap("Scheme");
        // Read after the tap, so the later comparison covers only frames in which the scheme is
        // hidden.
        var hidden = Tilt(scene).HorizontalAxis;

        scene.Tilt(-0.5f);
        scene.Step(5);

        Assert.False(Tilt(scene).isActiveAndEnabled);
        Assert.Equal(hidden, Tilt(scene).HorizontalAxis);
    }

    private static TouchScene TiltScene() => new(() => PlayerPrefs.SetInt(MobileUI.ControlsIndexKey, TouchSchemes.Tilt));

    private static AccelerometerControls Tilt(TouchScene scene) => (AccelerometerControls)scene.Ui.AllControls[TouchSchemes.Tilt];

    /// <summary>Sets the car moving at <paramref name="speed"/> m/s, its velocity turned right of its heading, wheels rolling.</summary>
    private static void Slide(CarController car, float speed, float degreesOffHeading)
    {
        car.RB.velocity = Vector3.Transform(car.transform.forward, Quat.AngleAxis(degreesOffHeading, Vector3.UnitY)) * speed;
        foreach (var wheel in car.Wheels)
            wheel.WheelCollider.SetRollingSpeed(speed);
    }
}
