using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Xunit.Abstractions;

namespace Rampwreck.Vehicles.Tests.Behavior;

/// <summary>
/// The test car against physics and the published figures of 1.2–1.5 t hatchbacks of 80–100 kW on road tyres
/// (on dry asphalt peak cornering grip μ ≈ 1, braking grip a little more).
/// </summary>
public class PhysicalSoundnessTests(ITestOutputHelper output)
{
    private const float Gravity = 9.81f;
    private const float PeakGrip = 1f;
    private const float Kmh100 = 100f / 3.6f;

    [Fact]
    public void A_parked_car_stays_put_on_flat_ground()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(1f);
        var settled = car.RB.position;
        float heightBefore = settled.Y;
        float fastest = 0f;
        scene.Run(20f, () => fastest = MathF.Max(fastest, car.CurrentSpeed));

        Assert.True(Vector3.Distance(settled, car.RB.position) < 0.005f);
        Assert.True(fastest < 0.01f);
        Assert.Equal(heightBefore, car.RB.position.Y, 0.005f);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    /// <summary>The hand brake holds the car on every slope up to 20° (a 36 % grade).</summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(11.3f)]
    [InlineData(16f)]
    [InlineData(20f)]
    public void The_hand_brake_holds_the_car_on_a_slope(float degrees)
    {
        using var scene = new DrivingScene(degrees);
        var car = scene.SpawnCar();
        scene.Control.HandBrake = true;
        scene.Run(1.5f);
        var held = car.RB.position;
        scene.Run(15f);
        Assert.True(Vector3.Distance(held, car.RB.position) < 0.01f, $"crept {Vector3.Distance(held, car.RB.position):0.000} m");
        Assert.True(scene.StateIsFinite());
    }

    [Fact]
    public void A_slope_steeper_than_the_hand_brake_withstands_lets_the_car_slide()
    {
        using var scene = new DrivingScene(26f);
        var car = scene.SpawnCar();
        scene.Control.HandBrake = true;
        scene.Run(1.5f);
        var held = car.RB.position;
        scene.Run(5f);
        Assert.True(Vector3.Distance(held, car.RB.position) > 0.5f);
    }

    /// <summary>
    /// No stop can beat the tyres' peak braking grip, v²/(2μg); anti-lock braking stops within the 40 m of the class's
    /// published figures (35–40 m), straight, counting the brakes' build-up time.
    /// </summary>
    [Fact]
    public void Stops_from_100_kmh_within_the_distance_its_tyres_allow()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(Kmh100);
        // One step lets the wheels take up the road speed before the brakes go on.
        scene.Run(DrivingScene.Step);
        float start = car.CurrentSpeed;
        var from = car.RB.position;
        scene.Control.Acceleration = 0f;
        scene.Control.BrakeReverse = 1f;
        bool antiLock = false;
        float time = scene.RunUntil(() => car.CurrentSpeed < 0.2f, 20f, () => antiLock |= car.ABSIsActive);
        float distance = Vector3.Distance(from, car.RB.position);
        output.WriteLine($"100-0 km/h: {distance:0.0} m in {time:0.00} s from {start * 3.6f:0.0} km/h, ABS {antiLock}");

        float brakingGrip = car.Wheels[0].WheelCollider.forwardFriction.PeakGrip;
        float ideal = start * start / (2f * brakingGrip * Gravity);
        Assert.InRange(distance, ideal, 40f);
        Assert.True(antiLock);
        Assert.InRange(MathF.Abs(car.transform.forward.X), 0f, 0.05f);
    }

    /// <summary>
    /// 85 kW for 1300 kg: 0–100 km/h in 9.5–13 s (published figures of the class with automatic boxes), and a top
    /// speed of 170–200 km/h, where the power meets the resistance.
    /// </summary>
    [Fact]
    public void Accelerates_and_tops_out_like_an_85_kW_hatchback()
    {
        using var scene = new DrivingScene();
        // From the far edge of the ground, so the run to top speed stays on it.
        var car = scene.SpawnCar(position: new Vector3(0f, 0f, 50f - DrivingGround.Extent / 2f));
        scene.Run(0.5f);
        scene.Control.Acceleration = 1f;
        float toHundred = scene.RunUntil(() => car.CurrentSpeed >= Kmh100, 30f);
        float gain = float.MaxValue;
        for (var elapsed = 0f; gain > 0.05f && elapsed < 70f; elapsed += 2f)
        {
            float before = car.CurrentSpeed;
            // A window that begins below top gear may hold a shift's pause; it says nothing about the top speed.
            bool inTopGear = car.CurrentGear == car.ForwardGearCount;
            scene.Run(2f);
            gain = inTopGear ? car.CurrentSpeed - before : float.MaxValue;
        }
        float top = car.CurrentSpeed * 3.6f;
        output.WriteLine($"0-100 km/h: {toHundred:0.00} s; top speed {top:0.0} km/h in gear {car.CurrentGear} at {car.EngineRPM:0} rpm");

        Assert.InRange(toHundred, 9.5f, 13f);
        Assert.InRange(top, 170f, 200f);
        Assert.Equal(car.ForwardGearCount, car.CurrentGear);
        Assert.True(scene.StateIsFinite());
    }

    /// <summary>Steady cornering can never exceed μ·g; at the limit a road tyre gets within about 25 % of it.</summary>
    [Theory]
    [InlineData(0.3f, 0.2f)]
    [InlineData(1f, 0.75f)]
    public void Corners_within_the_grip_of_its_tyres(float steer, float leastShareOfGrip)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(15f);
        scene.Run(0.5f);
        scene.Control.Horizontal = steer;
        scene.Control.Acceleration = 0.3f;
        scene.Run(6f);
        var lateral = new List<float>();
        var previous = car.RB.velocity;
        scene.Run(2f, () =>
        {
            var velocity = car.RB.velocity;
            var change = (velocity - previous) / DrivingScene.Step;
            previous = velocity;
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, velocity));
            lateral.Add(MathF.Abs(Vector3.Dot(change, across)));
        });
        float mean = lateral.Average() / Gravity;
        output.WriteLine($"steer {steer}: {mean:0.00} g at {car.CurrentSpeed * 3.6f:0.0} km/h, slip angle {car.VelocityAngle:0.0}°");

        Assert.InRange(mean, leastShareOfGrip * PeakGrip, PeakGrip * 1.02f);
        Assert.True(car.transform.up.Y > 0.95f);
    }

    [Fact]
    public void Drifts_under_the_hand_brake_and_recovers_when_released()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(20f);
        scene.Run(0.5f);
        scene.Control.Horizontal = 1f;
        scene.Control.HandBrake = true;
        float widest = 0f;
        scene.Run(1f, () => widest = MathF.Max(widest, MathF.Abs(car.VelocityAngle)));

        scene.Control.HandBrake = false;
        scene.Control.Horizontal = 0f;
        scene.Control.Acceleration = 0.3f;
        float recovery = scene.RunUntil(() => MathF.Abs(car.VelocityAngle) < 3f && MathF.Abs(car.RB.angularVelocity.Y) < 0.1f, 10f);
        output.WriteLine($"drift: widest slip angle {widest:0.0}°, recovered in {recovery:0.00} s at {car.CurrentSpeed * 3.6f:0.0} km/h");

        Assert.InRange(widest, 20f, car.Steer.DriftLimitAngle + 15f);
        Assert.True(recovery < 4f);
        Assert.True(car.CurrentSpeed > 5f);
        Assert.True(car.transform.up.Y > 0.95f);
    }

    [Theory]
    [InlineData(GroundType.Asphalt, GroundType.Sand)]
    [InlineData(GroundType.Asphalt, GroundType.Gravel)]
    public void Looser_surfaces_stop_the_car_over_a_longer_distance(GroundType grippy, GroundType loose)
    {
        Assert.True(StoppingDistance(grippy) < StoppingDistance(loose) * 0.8f);
    }

    private static float StoppingDistance(GroundType surface)
    {
        using var scene = new DrivingScene(surface: surface);
        var car = scene.SpawnCar(20f);
        scene.Run(0.5f);
        var from = car.RB.position;
        scene.Control.BrakeReverse = 1f;
        scene.RunUntil(() => car.CurrentSpeed < 0.2f, 30f);
        return Vector3.Distance(from, car.RB.position);
    }
}
