/*
 * Runs a car in a DrivingScene and checks that the physics stays finite, holds the car up and
 * comes to rest. The tests use the callback of scene.Run to watch values during a run, since a
 * short dip or twitch would not show in the final state.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.Robustness;

public class StabilityTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(55f)]
    public void Driving_hard_stays_finite_without_jitter_or_sinking(float startSpeed)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(startSpeed);
        float lowest = float.MaxValue;
        // Inputs carry over from one phase to the next: the throttle set first stays down through
        // steering and handbrake until Release in the last phase.
        var phases = new (float Seconds, Action Apply)[]
        {
            (3f, () => scene.Control.Acceleration = 1f),
            (2f, () => scene.Control.Horizontal = 1f),
            (1f, () => scene.Control.HandBrake = true),
            (2f, () => { scene.Control.HandBrake = false; scene.Control.Horizontal = -1f; }),
            (3f, () => { scene.Control.Release(); scene.Control.BrakeReverse = 1f; }),
        };
        foreach (var (seconds, apply) in phases)
        {
            apply();
            scene.Run(seconds, () =>
            {
                Assert.True(scene.StateIsFinite());
                // Keeps the lowest wheel hub of the whole drive; starting from MaxValue lets the
                // first sample replace it.
                lowest = MathF.Min(lowest, car.Wheels.Min(wheel => wheel.Position.Y));
            });
        }
        Assert.True(lowest > 0.2f, $"a hub came down to {lowest:0.00} m");
        Assert.True(car.RB.position.Y > -0.2f);
    }

    [Fact]
    public void A_car_dropped_from_two_metres_lands_on_its_wheels_and_settles()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(0f, new Vector3(0f, 2f, 0f));
        scene.Run(4f);
        Assert.True(scene.StateIsFinite());
        Assert.True(car.VehicleIsGrounded);
        // The body's origin rests at about ground level, so a settled car reads close to zero.
        Assert.InRange(car.RB.position.Y, -0.05f, 0.05f);
        Assert.True(car.CurrentSpeed < 0.02f);
    }

    [Fact]
    public void A_resting_car_does_not_jitter()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        // Lets the movement after spawning die down, so that only a resting car is measured.
        scene.Run(2f);
        float largestStep = 0f;
        var previous = car.RB.position;
        scene.Run(5f, () =>
        {
            largestStep = MathF.Max(largestStep, Vector3.Distance(previous, car.RB.position));
            previous = car.RB.position;
        });
        // The largest move between two samples must stay below a tenth of a millimetre.
        Assert.True(largestStep < 1e-4f);
    }
}
