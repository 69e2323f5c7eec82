/*
 * Plays whole drives with two simulated fingers, one for the pedals and one for the steering. Each
 * test notes the car's starting heading, holds the gas pedal for three simulated seconds and
 * judges the result by distance, speed or the signed angle turned. Steer hides how the schemes
 * differ, so one theory covers all three with the same side value of 1 or −1.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The touch schemes drive the car on the real physics: the gas pedal moves it and each scheme's steering turns it.</summary>
public class TouchDrivingTests
{
    /// <summary>
    /// The two ids must differ, because the gas finger stays down while the other one steers.
    /// </summary>
    private const int PedalFinger = 0;
    private const int SteeringFinger = 1;

    [Theory]
    [InlineData(TouchSchemes.Buttons, 1f)]
    [InlineData(TouchSchemes.Buttons, -1f)]
    [InlineData(TouchSchemes.SteeringWheel, 1f)]
    [InlineData(TouchSchemes.SteeringWheel, -1f)]
    [InlineData(TouchSchemes.Tilt, 1f)]
    [InlineData(TouchSchemes.Tilt, -1f)]
    public void Holding_the_gas_pedal_drives_the_car_and_the_schemes_steering_turns_it_that_way(int scheme, float side)
    {
        using var scene = new TouchScene();
        scene.Show(scheme);
        var start = scene.Car.transform.position;
        var heading = scene.Car.transform.forward;

        scene.Touch(PedalFinger, "Gas pedal");
        scene.Step();
        Steer(scene, scheme, side);
        scene.Run(3f);

        var turned = Vec.SignedAngle(heading, scene.Car.transform.forward, Vector3.UnitY);
        Assert.True(Vector3.Distance(start, scene.Car.transform.position) > 5f, $"the pedal drives the car ({scene.Car.transform.position - start})");
        // Multiplying by the side folds both directions into one check: a left turn of −30° with
        // side −1 gives 30, while a turn the wrong way comes out negative and fails.
        Assert.True(turned * side > 10f, $"the car turns {(side > 0 ? "right" : "left")}: it turned {turned:0.0}°");
    }

    [Fact]
    public void Without_steering_the_pedal_drives_the_car_straight_and_the_brake_pedal_stops_it()
    {
        using var scene = new TouchScene();
        var heading = scene.Car.transform.forward;
        scene.Touch(PedalFinger, "Gas pedal");
        scene.Run(3f);
        Assert.True(scene.Car.CurrentSpeed > 5f, $"speed {scene.Car.CurrentSpeed:0.0} m/s");
        Assert.InRange(Vec.SignedAngle(heading, scene.Car.transform.forward, Vector3.UnitY), -2f, 2f);

        // The gas finger lifts before the brake is pressed, so the car is not driven while it
        // should stop.
        scene.Devices.EndTouch(PedalFinger);
        scene.Touch(SteeringFinger, "Brake pedal");

        scene.Runtime.StepUntil("the brake pedal stops the car", () => scene.Car.CurrentSpeed < 0.3f, withinSeconds: 4f, () => $"{scene.Car.CurrentSpeed:0.0} m/s");
    }

    /// <summary>Asks for a right turn (<paramref name="side"/> 1) or a left one (−1) the way the scheme steers.</summary>
    private static void Steer(TouchScene scene, int scheme, float side)
    {
        switch (scheme)
        {
            case TouchSchemes.Buttons:
                scene.Touch(SteeringFinger, side > 0 ? "Steer right" : "Steer left");
                break;
            case TouchSchemes.SteeringWheel:
                // A negative angle sweeps anticlockwise. The 90° take nine frames after the first
                // touch, and the finger is left on the rim so the wheel stays turned.
                WheelDrag.Turn(scene, SteeringFinger, clockwiseDegrees: 90f * side);
                break;
            default:
                // Half the tilt range gives about 0.89 of full steering once the dead zone is
                // taken off.
                scene.Tilt(0.5f * side);
                break;
        }
        scene.Step();
    }
}
