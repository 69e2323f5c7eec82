/*
 * Puts the race driver on paths with closed loops, boost zones, obstacles and a slower car, and
 * checks how it steers and boosts. Each test lays the path first, then spawns the car and attaches
 * a driver without settings, which picks up both path and settings when it starts. RunUntil then
 * advances the scene until a condition holds, with a time limit and a text describing the state,
 * while a callback records the extremes on the way. The helpers at the end build the lap and
 * measure how far the car strays from it.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.AI;

public class RaceDriverTests
{
    /// <summary>
    /// Metres to either side of the line that the driver may use, and so also the limit on how far
    /// it may stray in the lap test.
    /// </summary>
    private const float Zone = 4f;

    [Fact]
    public void A_race_driver_completes_a_lap_of_a_closed_path_without_leaving_its_zone()
    {
        using var scene = new AIScene();
        var path = AIScene.Path(RoundedRectangle(straight: 100f, radius: 30f), speedLimit: 20f, zone: Zone, config: AIScene.RaceConfig());
        // On the first straight, which runs from z = -50 to 50 at x = 30, 10 m past the first
        // waypoint.
        var car = AIScene.Car(new Vector3(30f, 0f, -40f));
        var driver = AIScene.Drive<RaceAIControl>(car, null);
        var resets = 0;
        car.BeforeResetVehicleAction += () => resets++;
        var line = Samples(path, 0.25f);
        // The driver finds its place on the path only when it starts, so one step must pass before
        // its progress can mark the start of the lap.
        scene.Run(AIScene.Step);
        // Progress counts on past the path's length and doesn't return to 0, so a full lap is the
        // starting value plus one length.
        float lapEnd = driver.ProgressDistance + path.Length;
        float widest = 0f;
        scene.RunUntil(
            "the car goes once round the path",
            () => driver.ProgressDistance >= lapEnd,
            90f,
            () => $"{driver.ProgressDistance:0} of {lapEnd:0} m at {car.CurrentSpeed:0.0} m/s, {DistanceFromLine(line, car):0.0} m off the line",
            () => widest = MathF.Max(widest, DistanceFromLine(line, car)));
        Assert.Equal(0, resets);
        Assert.False(driver.Reverse);
        Assert.InRange(widest, 0f, Zone);
    }

    /// <summary>
    /// At 1 and 0 the outcome doesn't depend on chance, so the test can't be flaky.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_boost_zone_turns_boost_on_by_its_probability_until_the_car_leaves_it(float probability, bool boostsInside)
    {
        using var scene = new AIScene();
        AIScene.Straight(200f, speedLimit: 15f, config: AIScene.RaceConfig());
        var zone = new GameObject("Boost zone");
        // The box is 20 m long, so it spans z = 40 to 60. The first wait ends with the car in the
        // middle of it, and the second at 70, far enough for the whole car to be out.
        zone.transform.position = new Vector3(0f, 1f, 50f);
        var box = zone.AddComponent<Vantor.Physics.BoxCollider>();
        (box.size, box.isTrigger) = (new Vector3(12f, 2f, 20f), true);
        zone.AddComponent<AITrigger>().BoostProbability = probability;
        var car = AIScene.Car(Vector3.Zero, speed: 10f);
        var driver = AIScene.Drive<RaceAIControl>(car, null);

        scene.RunUntil("the car is inside the zone", () => car.transform.position.Z > 50f, 10f, () => $"z {car.transform.position.Z:0.0}");
        Assert.Equal(boostsInside, driver.Boost);
        Assert.Same(zone.GetComponent<AITrigger>(), driver.ActiveTrigger);
        scene.RunUntil("the car has left the zone", () => car.transform.position.Z > 70f, 10f, () => $"z {car.transform.position.Z:0.0}");
        Assert.False(driver.Boost);
        Assert.Null(driver.ActiveTrigger);
    }

    /// <summary>
    /// Each entry holds the obstacle's x, its width, the driver's OffsetToTargetPoint and the
    /// expected side: 1 for right, -1 for left.
    /// </summary>
    public static TheoryData<float, float, float, int> Obstacles => new()
    {
        // Beside the left of the nose: only the front left ray sees it, so the driver moves right.
        { -1.2f, 1f, 5f, 1 },
        { 1.2f, 1f, 5f, -1 },
        // Across the whole line: both side rays see it; with no aim ahead the left zone is the rule.
        { 0f, 4f, 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_driver_moves_into_the_overtaking_zone_away_from_what_its_front_rays_see(float x, float width, float offsetToTargetPoint, int side)
    {
        using var scene = new AIScene();
        AIScene.Straight(200f, speedLimit: 15f, zone: Zone, config: AIScene.RaceConfig(config => config.OffsetToTargetPoint = offsetToTargetPoint));
        AIScene.Marker(new Vector3(x, 0f, 50f), new Vector3(width, 1.5f, 2f));
        var car = AIScene.Car(Vector3.Zero, speed: 12f);
        var driver = AIScene.Drive<RaceAIControl>(car, null);
        float furthest = 0f;
        scene.RunUntil(
            "the car passes the obstacle",
            () => car.transform.position.Z > 52f,
            10f,
            () => $"z {car.transform.position.Z:0.0}, offset {driver.CurrentHorizontalOffset:0.00}",
            () => furthest = MathF.Max(furthest, side * driver.CurrentHorizontalOffset));
        // Multiplying by the side makes a move the expected way positive, and as the maximum
        // starts at 0, a move the wrong way leaves it there and fails.
        Assert.True(furthest > 0.3f, $"moved {furthest:0.00} m the expected way");
    }

    [Fact]
    public void A_race_driver_overtakes_a_slower_car_ahead_in_its_zone_without_touching_it()
    {
        using var scene = new AIScene();
        AIScene.Straight(600f, speedLimit: 14f, zone: Zone, config: AIScene.RaceConfig());
        var slowDriver = new ScriptedCarControl();
        var slow = AIScene.Car(new Vector3(0f, 0f, 40f), speed: 7f, control: slowDriver);
        var car = AIScene.Car(Vector3.Zero, speed: 12f);
        var driver = AIScene.Drive<RaceAIControl>(car, null);
        var touches = 0;
        // Only contact with the slower car counts; collisions with anything else are left out.
        car.CollisionAction += (_, collision) => touches += collision.rigidbody == slow.RB ? 1 : 0;
        bool sawIt = false;
        float furthestAside = 0f;
        scene.RunUntil(
            "the race driver gets past the slower car",
            () => car.transform.position.Z > slow.transform.position.Z + 10f,
            60f,
            () => $"{slow.transform.position.Z - car.transform.position.Z:0.0} m behind, offset {driver.CurrentHorizontalOffset:0.00} m",
            () =>
            {
                // The slow car holds 7 m/s on its own line.
                slowDriver.Acceleration = slow.CurrentSpeed < 7f ? 0.4f : 0f;
                // Kept once true, because the slower car is no longer ahead by the time the wait
                // ends.
                sawIt |= driver.AheadRB == slow.RB;
                furthestAside = MathF.Max(furthestAside, MathF.Abs(car.transform.position.X - slow.transform.position.X));
            });
        Assert.Equal(0, touches);
        Assert.True(sawIt);
        // The lower bound proves the driver went round and not through. The distance is taken
        // between the two cars, so the upper bound allows a metre beyond the zone for the slower
        // car drifting off its line.
        Assert.InRange(furthestAside, 2f, Zone + 1f);
    }

    /// <summary>
    /// Returns 20 waypoints, ten for each side: four along a straight, then six round a half
    /// circle. With 100 and 30, the first side goes from (30, -50) up to (30, 25), then from (30,
    /// 50) round the centre (0, 50). The second side is the same turned by 180°. Each piece stops
    /// one point short of its end, because the next piece starts there; a repeated waypoint would
    /// make a segment of zero length.
    /// </summary>
    private static List<Vector3> RoundedRectangle(float straight, float radius)
    {
        var points = new List<Vector3>();
        for (var side = 0; side < 2; side++)
        {
            float sign = side == 0 ? 1f : -1f;
            for (var k = 0; k < 4; k++)
                points.Add(new Vector3(sign * radius, 0f, sign * (-straight / 2f + straight * k / 4f)));
            for (var k = 0; k < 6; k++)
            {
                float angle = side * MathF.PI + MathF.PI * k / 6f;
                points.Add(new Vector3(radius * MathF.Cos(angle), 0f, sign * straight / 2f + radius * MathF.Sin(angle)));
            }
        }
        return points;
    }

    /// <summary>
    /// Stops before the path's length, which on a loop is the start again. Height is dropped, so
    /// only the distance across the ground is compared.
    /// </summary>
    private static List<Vector2> Samples(AIPath path, float spacing)
    {
        var samples = new List<Vector2>();
        for (float d = 0f; d < path.Length; d += spacing)
        {
            var position = path.GetRoutePoint(d).Position;
            samples.Add(new Vector2(position.X, position.Z));
        }
        return samples;
    }

    /// <summary>
    /// Measures to the nearest sample and not to the curve between samples, so the result can be
    /// slightly too large but not too small: the zone check errs on the strict side.
    /// </summary>
    private static float DistanceFromLine(List<Vector2> line, CarController car)
    {
        var position = car.transform.position;
        var here = new Vector2(position.X, position.Z);
        return line.Min(sample => Vector2.Distance(sample, here));
    }
}
