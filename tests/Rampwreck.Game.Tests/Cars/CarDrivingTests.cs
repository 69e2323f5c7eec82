using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Xunit.Abstractions;

namespace Rampwreck.Game.Tests.Cars;

/// <summary>Every car of the game driven headless on asphalt with the real physics: what the shop says, and that each is safe to drive.</summary>
public sealed class CarDrivingTests(ITestOutputHelper output)
{
    private const float Gravity = 9.81f;
    private const float Kmh100 = 100f / 3.6f;

    /// <summary>The minute at full throttle after which the shop's top speed is read.</summary>
    private const float TopSpeedRun = 60f;

    public static TheoryData<string> Cars => GameCarCases.Names;

    public static TheoryData<string> Vehicles => GameCarCases.Vehicles;

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Reaches_100_kmh_within_12_s_and_the_shops_top_speed_within_8_percent(string name)
    {
        var shop = GameCars.All[GameCarCases.IndexOf(name)];
        using var scene = new DrivingScene();
        // From near the ground's southern edge, so the minute's run stays on it.
        var car = scene.SpawnCar(GameCarCases.IndexOf(name), position: new Vector3(0f, 0f, 100f - DrivingGround.Extent / 2f));
        scene.Control.Acceleration = 1f;
        float elapsed = 0f, toHundred = float.PositiveInfinity, fastest = 0f;
        scene.Run(TopSpeedRun, () =>
        {
            elapsed += DrivingScene.Step;
            fastest = MathF.Max(fastest, car.CurrentSpeed);
            if (car.CurrentSpeed >= Kmh100)
                toHundred = MathF.Min(toHundred, elapsed);
        });
        output.WriteLine($"{name}: 0-100 km/h {toHundred:0.0} s, {fastest * 3.6f:0.0} km/h after a minute (shop {shop.TopSpeed} km/h)");

        Assert.True(toHundred < 12f, $"0-100 km/h took {toHundred:0.0} s.");
        Assert.InRange(fastest * 3.6f, shop.TopSpeed * 0.92f, shop.TopSpeed * 1.08f);
        Assert.True(car.transform.up.Y > 0.99f);
    }

    /// <summary>
    /// No stop can beat the tyres' peak grip, v²/(2μg); brakes matched to the axle loads get within a fifth of it,
    /// their build-up included, without pulling to a side. A bike's unloaded rear steps out under a full stop, as a real one's does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void Stops_from_100_kmh_straight_within_a_fifth_of_what_its_tyres_allow(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name), Kmh100);
        // One step lets the wheels take up the road speed before the brakes go on.
        scene.Run(DrivingScene.Step);
        float start = car.CurrentSpeed;
        var from = car.RB.position;
        scene.Control.BrakeReverse = 1f;
        scene.RunUntil(() => car.CurrentSpeed < 0.2f, 10f);
        float distance = Vector3.Distance(from, car.RB.position);
        float ideal = start * start / (2f * car.Wheels[0].WheelCollider.forwardFriction.PeakGrip * Gravity);
        output.WriteLine($"{name}: 100-0 km/h in {distance:0.0} m (tyres allow {ideal:0.0} m)");

        Assert.InRange(distance, ideal, ideal * 1.2f);
        Assert.InRange(MathF.Abs(car.transform.forward.X), 0f, 0.05f);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Stays_put_on_its_hand_brake_facing_up_a_15_degree_slope(string name)
    {
        using var scene = new DrivingScene(15f);
        var car = scene.SpawnCar(GameCarCases.IndexOf(name));
        scene.Control.HandBrake = true;
        scene.Run(1.5f);
        var held = car.RB.position;
        scene.Run(4f);

        Assert.True(Vector3.Distance(held, car.RB.position) < 0.01f, $"crept {Vector3.Distance(held, car.RB.position):0.000} m");
    }

    /// <summary>Half lock and half throttle at 54 km/h: a bend every car takes on its tyres' grip, none with its tail sliding out.</summary>
    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Takes_a_bend_at_half_lock_and_half_throttle_without_sliding(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name), 15f, new Vector3(0f, 0f, -DrivingGround.Extent / 4f));
        scene.Run(0.5f);
        scene.Control.Horizontal = 0.5f;
        scene.Control.Acceleration = 0.5f;
        float widest = 0f;
        scene.Run(6f, () => widest = MathF.Max(widest, MathF.Abs(car.VelocityAngle)));
        output.WriteLine($"{name}: widest slip angle {widest:0.0}° at {car.CurrentSpeed * 3.6f:0} km/h, yaw rate {car.RB.angularVelocity.Y:0.00} rad/s");

        Assert.InRange(widest, 0f, 10f);
        Assert.True(car.RB.angularVelocity.Y > 0.15f, "The car should be turning.");
        Assert.True(car.transform.up.Y > 0.95f);
    }
}
