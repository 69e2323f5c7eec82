/*
 * Checks the oval's driving path against the road's own geometry, then lets the race driver take
 * each of the game's cars round it. RoadMiddle derives the centre line from the road's edges, and
 * DistanceFrom measures how far a point strays from it, which serves both for the path and for the
 * moving car. ProvingGround builds the scene and must run first, since the path and the oval are
 * looked up in it.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.ProvingGround;

public sealed class ProvingGroundPathTests
{
    /// <summary>
    /// In metres; twice this is the 12 m road width handed to the track mesh.
    /// </summary>
    private const float RoadHalfWidth = 6f;

    private const float Step = 0.02f;

    [Fact]
    public void The_oval_s_path_runs_round_the_middle_of_the_road_and_its_zones_stay_on_the_road()
    {
        using var runtime = ProvingGround();
        var path = AIPath.FirstPath!;
        Assert.Equal(ProvingGroundPath.Name, path.name);
        Assert.True(path.LoopedPath);
        var middle = RoadMiddle();
        // Samples the path at each metre, starting at 0 and stopping short of its length, where
        // the loop meets its start.
        for (float d = 0f; d < path.Length; d += 1f)
        {
            var point = path.GetRoutePoint(d);
            Assert.InRange(DistanceFrom(middle, point.Position), 0f, 0.5f);
            // A car 2 m wide with its middle at the edge of a zone is still on the road.
            Assert.InRange(point.OvertakeZoneLeft + 1f, 1f, RoadHalfWidth);
            Assert.InRange(point.OvertakeZoneRight + 1f, 1f, RoadHalfWidth);
        }
        Assert.IsType<RaceAIConfigAsset>(path.AIConfigAsset);
    }

    [Theory]
    [MemberData(nameof(GameCarCases.Names), MemberType = typeof(GameCarCases))]
    public void Every_car_of_the_game_laps_the_oval_under_the_race_driver_without_leaving_the_road(string carName)
    {
        using var runtime = ProvingGround();
        var start = GameObject.Find("Start")!.transform;
        var car = CarLauncher.Spawn(GameCarCases.IndexOf(carName), start.position, start.rotation)!;
        var driver = car.gameObject.AddComponent<RaceAIControl>();
        // One step lets the driver and the path start before their progress and length are read.
        runtime.Step(Step);
        var path = AIPath.FirstPath!;
        // The lap is counted from the driver's progress at this moment, which need not be zero.
        float lapEnd = driver.ProgressDistance + path.Length;
        var middle = RoadMiddle();
        float widest = 0f;
        runtime.StepUntil(
            $"the {carName} goes once round the oval",
            () =>
            {
                // The condition runs throughout the drive, so it also records the farthest the car
                // has been from the centre line.
                widest = MathF.Max(widest, DistanceFrom(middle, car.transform.position));
                return driver.ProgressDistance >= lapEnd;
            },
            120f,
            () => $"{driver.ProgressDistance:0} of {lapEnd:0} m at {car.CurrentSpeed:0.0} m/s",
            Step);
        // The car's half-width is taken off the road's: one reaching 1 m to each side may stray 5
        // m from the middle.
        Assert.InRange(widest, 0f, RoadHalfWidth - car.Bounds.extents.X);
        Assert.False(driver.Reverse);
    }

    /// <summary>The proving ground without its scene controller, so no player's car stands on the oval.</summary>
    private static Runtime ProvingGround()
    {
        var runtime = new Runtime(new RuntimeOptions { LogSinks = [] });
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Build();
        // Removed at once, before the first step, so the controller has no frame in which to act.
        Vantor.Object.DestroyImmediate(GameObject.Find("Game controller"));
        return runtime;
    }

    /// <summary>The road's centre line on the ground, as points between the road's edges.</summary>
    private static Vector2[] RoadMiddle()
    {
        var (inner, outer) = OvalTrackMesh.Edges(120f, 45f, 2f * RoadHalfWidth);
        var centre = GameObject.Find("Oval")!.transform.position;
        // Pairs the edge points by index, takes their midpoint and moves it from the oval's frame
        // into the world.
        return inner.Zip(outer, (a, b) => (a + b) / 2f + new Vector2(centre.X, centre.Z)).ToArray();
    }

    /// <summary>
    /// Gives the shortest distance on the ground from the point to the closed line, ignoring
    /// height. Neighbouring points of the line must differ, because the squared length of each
    /// piece is a divisor.
    /// </summary>
    private static float DistanceFrom(Vector2[] line, Vector3 point)
    {
        var here = new Vector2(point.X, point.Z);
        var nearest = float.MaxValue;
        for (var i = 0; i < line.Length; i++)
        {
            var a = line[i];
            var b = line[(i + 1) % line.Length];
            // Clamping keeps the nearest spot on the piece itself. From (0,0) to (10,0), the point
            // (12,3) gives 1.2, cut to 1, so the distance is measured to the end, about 3.6.
            var along = Math.Clamp(Vector2.Dot(here - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(here, a + (b - a) * along));
        }
        return nearest;
    }
}
