/*
 * Drives a car with the drift driver into a right-angle bend and watches its controls until it is
 * round. The driver is given no settings of its own, so it takes them from the path.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.AI;

public class DriftDriverTests
{
    [Fact]
    public void Into_a_sharp_bend_too_fast_the_drift_driver_pulls_the_hand_brake_and_never_brakes_by_pedal_meanwhile()
    {
        using var scene = new AIScene();
        // Sixty metres north, then a right angle to the east.
        Vector3[] corner = [new(0f, 0f, 0f), new(0f, 0f, 20f), new(0f, 0f, 40f), new(0f, 0f, 60f), new(20f, 0f, 60f), new(40f, 0f, 60f), new(60f, 0f, 60f), new(80f, 0f, 60f)];
        var config = new DriftAIConfigAsset { AIConfig = { MaxSpeed = 25f, MinSpeed = 8f } };
        AIScene.Path(corner, looped: false, speedLimit: 25f, config: config);
        var car = AIScene.Car(Vector3.Zero, speed: 20f);
        var driver = AIScene.Drive<DriftAIControl>(car, null);
        // Both counters are filled by the callback that RunUntil calls as the simulation advances,
        // so a hand brake pulled only briefly is still noticed.
        var handBrakeSteps = 0;
        var pedalWithHandBrake = 0;
        scene.RunUntil(
            "the car is round the corner",
            () => car.transform.position.X > 30f,
            15f,
            () => $"at {car.transform.position} going {car.CurrentSpeed:0.0} m/s",
            () =>
            {
                handBrakeSteps += driver.HandBrake ? 1 : 0;
                pedalWithHandBrake += driver.HandBrake && driver.BrakeReverse > 0f ? 1 : 0;
            });
        // This must hold before the next check means anything: a driver that never pulled the hand
        // brake would trivially never mix it with the pedal.
        Assert.True(handBrakeSteps > 0, "the hand brake was never pulled");
        Assert.Equal(0, pedalWithHandBrake);
    }
}
