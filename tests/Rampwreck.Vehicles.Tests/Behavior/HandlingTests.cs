using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Xunit.Abstractions;

namespace Rampwreck.Vehicles.Tests.Behavior;

/// <summary>
/// Every car at the limit behaves as a road car should: braking in a corner, a fast slalom, full lock at speed and
/// lifting off mid-corner leave it stable and mildly understeering. Body slip is the angle between where the car
/// points and where it goes (read above 3 m/s, below which it is the geometry of a tight turn, not a slide); the
/// yaw beyond the steer is how much faster the car turns than its front wheels' angle asks (speed × tan δ /
/// wheelbase), which a car rotating out of the driver's hands drives up.
/// </summary>
public class HandlingTests(ITestOutputHelper output)
{
    private const float LeastSpeedForBodySlip = 3f;

    /// <summary>Below this speed (m/s) the wheels' angle says little of the yaw the car should have.</summary>
    private const float LeastSpeedForYaw = 5f;

    public enum Manoeuvre
    {
        /// <summary>A steady corner at 22 m/s on half steer, then the brake at 0.6 until the car stops.</summary>
        BrakingInACorner,

        /// <summary>Full steer alternating each second at 90 km/h, holding half throttle.</summary>
        Slalom,

        /// <summary>The same slalom with the throttle released.</summary>
        SlalomCoasting,

        /// <summary>Full lock at 108 km/h without throttle.</summary>
        FullLockAtSpeed,

        /// <summary>A steady corner at 25 m/s on half steer and throttle, then the throttle released.</summary>
        LiftOffInACorner,
    }

    public static TheoryData<int, Manoeuvre, float, float> Table()
    {
        var data = new TheoryData<int, Manoeuvre, float, float>();
        int cars = VehicleContent.CreateSettings().GameSettings.AvailableVehicles.Count;
        for (var car = 0; car < cars; car++)
        {
            // A bike leans into its turns: how far it yaws beyond its steer says nothing of its stability.
            if (GameCars.All[car].TwoWheeled)
                continue;
            // Car, manoeuvre, most body slip (°), most yaw beyond the steer (rad/s; a spin gets past 1). Braking
            // in a corner lets the tail come round a little, as on a road car, until the slide is caught.
            data.Add(car, Manoeuvre.BrakingInACorner, 12f, 0.6f);
            data.Add(car, Manoeuvre.Slalom, 15f, float.PositiveInfinity);
            data.Add(car, Manoeuvre.SlalomCoasting, 15f, float.PositiveInfinity);
            data.Add(car, Manoeuvre.FullLockAtSpeed, 15f, 0.4f);
            data.Add(car, Manoeuvre.LiftOffInACorner, 8f, 0.2f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Stays_stable_at_the_limit(int carIndex, Manoeuvre manoeuvre, float mostBodySlip, float mostYawBeyondSteer)
    {
        using var scene = new DrivingScene();
        var run = Drive(scene, carIndex, manoeuvre);
        var peaks = YawPeaks(run.Yaw);
        output.WriteLine($"car {carIndex} {manoeuvre}: body slip {run.BodySlip:0.0}°, yaw beyond the steer {run.YawBeyondSteer:0.00} rad/s, "
            + $"steer beyond the limit {run.SteerBeyondLimit:0.0}°, understeer {run.Understeer * Mathf.Rad2Deg:0.0}°, "
            + $"yaw peaks {string.Join(" ", peaks.Select(p => p.ToString("0.00")))} rad/s");

        Assert.InRange(run.BodySlip, 0f, mostBodySlip);
        if (float.IsFinite(mostYawBeyondSteer))
            Assert.InRange(run.YawBeyondSteer, float.NegativeInfinity, mostYawBeyondSteer);
        if (manoeuvre is Manoeuvre.Slalom or Manoeuvre.SlalomCoasting)
        {
            // The first swings build up from straight ahead; from the fourth on, no swing may build on the one
            // before (the last is cut short by the end of the run).
            for (var i = 3; i < peaks.Count - 1; i++)
                Assert.InRange(peaks[i], 0f, 1.15f * peaks[i - 1]);
            // The counter-steer help may steer past the speed's limit only by what it answers: its share of the slide.
            Assert.InRange(run.SteerBeyondLimit, float.NegativeInfinity, scene.Car.Steer.HelpDriftIntensity * mostBodySlip + 2f);
        }
        if (manoeuvre == Manoeuvre.FullLockAtSpeed)
        {
            // Understeer: on average the front wheels stay turned further than the path's own curve asks, and the
            // car corners on no more than its tyres' grip.
            Assert.True(run.Understeer > 0f, $"{run.Understeer * Mathf.Rad2Deg:0.0}° of understeer");
            float grip = scene.Car.Wheels[0].WheelCollider.sidewaysFriction.PeakGrip;
            Assert.InRange(run.LateralG.Average(), 0f, 1.1f * grip);
        }
        Assert.True(scene.StateIsFinite());
        Assert.True(scene.Car.transform.up.Y > 0.95f);
    }

    [Fact]
    public void Lifting_off_in_gear_at_100_kmh_the_engine_brakes_the_car_by_at_least_5_ms_in_8_seconds()
    {
        using var scene = new DrivingScene();
        const float start = 100f / 3.6f;
        var car = scene.SpawnCar(start);
        scene.Run(8f);
        output.WriteLine($"coasting in gear {car.CurrentGear}: {start * 3.6f:0.0} → {car.CurrentSpeed * 3.6f:0.0} km/h in 8 s");
        Assert.True(start - car.CurrentSpeed >= 5f);
        Assert.True(car.CurrentGear > 0);
    }

    /// <param name="YawBeyondSteer">The most the yaw rate, toward the corner, outran the front wheels' angle, rad/s.</param>
    /// <param name="SteerBeyondLimit">The most the steered wheels turned beyond the speed's steer limit, degrees.</param>
    /// <param name="Understeer">Mean of the wheels' steer angle less the angle the path's curve asks for, radians.</param>
    private sealed record Run(float BodySlip, float YawBeyondSteer, float SteerBeyondLimit, float Understeer, List<float> Yaw, List<float> LateralG);

    private static Run Drive(DrivingScene scene, int carIndex, Manoeuvre manoeuvre)
    {
        var control = scene.Control;
        float elapsed = 0f;
        switch (manoeuvre)
        {
            case Manoeuvre.BrakingInACorner:
            {
                var car = scene.SpawnCar(22f, index: carIndex);
                control.Horizontal = 0.5f;
                control.Acceleration = 0.35f;
                scene.Run(4f);
                control.Acceleration = 0f;
                control.BrakeReverse = 0.6f;
                return Record(scene, () => car.CurrentSpeed < 1f, 10f);
            }
            case Manoeuvre.Slalom:
            case Manoeuvre.SlalomCoasting:
                scene.SpawnCar(25f, index: carIndex);
                control.Acceleration = manoeuvre == Manoeuvre.Slalom ? 0.5f : 0f;
                return Record(scene, () =>
                {
                    control.Horizontal = (int)elapsed % 2 == 0 ? 1f : -1f;
                    elapsed += DrivingScene.Step;
                    return elapsed > 10f;
                }, 11f);
            case Manoeuvre.FullLockAtSpeed:
                scene.SpawnCar(30f, index: carIndex);
                control.Horizontal = 1f;
                return Record(scene, () => (elapsed += DrivingScene.Step) > 6f, 7f);
            default:
                scene.SpawnCar(25f, index: carIndex);
                control.Horizontal = 0.5f;
                control.Acceleration = 0.6f;
                scene.Run(4f);
                control.Acceleration = 0f;
                return Record(scene, () => (elapsed += DrivingScene.Step) > 4f, 5f);
        }
    }

    /// <summary>Steps until <paramref name="done"/>, keeping the figures of <see cref="Run"/>.</summary>
    private static Run Record(DrivingScene scene, Func<bool> done, float limit)
    {
        var car = scene.Car;
        var steer = car.Steer;
        float wheelbase = car.Wheels.Max(wheel => wheel.transform.localPosition.Z) - car.Wheels.Min(wheel => wheel.transform.localPosition.Z);
        float bodySlip = 0f, yawBeyondSteer = float.NegativeInfinity, steerBeyondLimit = float.NegativeInfinity, understeer = 0f;
        int understeerSamples = 0;
        var yaw = new List<float>();
        var lateral = new List<float>();
        var previous = car.RB.velocity;
        scene.RunUntil(done, limit, () =>
        {
            float speed = car.CurrentSpeed, yawRate = car.RB.angularVelocity.Y;
            if (speed >= LeastSpeedForBodySlip)
                bodySlip = MathF.Max(bodySlip, MathF.Abs(car.VelocityAngle));
            float limitAngle = steer.SteerLimitCurve!.Evaluate(speed) * steer.MaxSteerAngle;
            steerBeyondLimit = MathF.Max(steerBeyondLimit, MathF.Abs(car.CurrentSteerAngle) - limitAngle);
            yaw.Add(yawRate);
            if (speed > LeastSpeedForYaw)
            {
                float asked = speed * MathF.Tan(car.CurrentSteerAngle * Mathf.Deg2Rad) / wheelbase;
                yawBeyondSteer = MathF.Max(yawBeyondSteer, MathF.Sign(scene.Control.Horizontal) * (yawRate - asked));
                understeer += car.CurrentSteerAngle * Mathf.Deg2Rad - wheelbase * yawRate / speed;
                understeerSamples++;
            }
            var velocity = car.RB.velocity;
            var across = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(velocity));
            lateral.Add(MathF.Abs(Vector3.Dot((velocity - previous) / DrivingScene.Step, across)) / 9.81f);
            previous = velocity;
        });
        return new Run(bodySlip, yawBeyondSteer, steerBeyondLimit, understeer / Math.Max(understeerSamples, 1), yaw, lateral);
    }

    /// <summary>The largest yaw rate of each swing to one side.</summary>
    private static List<float> YawPeaks(List<float> yaw)
    {
        var peaks = new List<float>();
        float peak = 0f;
        int side = 0;
        foreach (float rate in yaw)
        {
            int now = rate >= 0f ? 1 : -1;
            if (now != side && peak > 0f)
            {
                peaks.Add(peak);
                peak = 0f;
            }
            side = now;
            peak = MathF.Max(peak, MathF.Abs(rate));
        }
        if (peak > 0f)
            peaks.Add(peak);
        return peaks;
    }
}
