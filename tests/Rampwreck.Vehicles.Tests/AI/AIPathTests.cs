/*
 * Checks how a path turns a distance in metres into a position, a direction and blended waypoint
 * values, and how paths register themselves. Most tests lay the same 10 m square through AIScene,
 * so distances and waypoints can be worked out by hand: waypoint n lies at 10n metres. A looped
 * square is 40 m long, an open one 30 m, and much of the checking is about what happens at and
 * beyond those ends. The scene is opened before any path is built and lives until the test ends.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.AI;

public class AIPathTests
{
    /// <summary>Four waypoints round a 10 m square, anticlockwise seen from above.</summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, 0f)];

    [Theory]
    [InlineData(true, new[] { 0f, 10f, 20f, 30f, 40f }, 40f)]
    [InlineData(false, new[] { 0f, 10f, 20f, 30f }, 30f)]
    public void The_cache_holds_the_distance_along_the_path_at_each_waypoint(bool looped, float[] distances, float length)
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square, looped);
        Assert.Equal(distances, path.Distances);
        Assert.Equal(distances.Length, path.Points.Count);
        // Looped, the last of the five cached points repeats the first waypoint to close the lap;
        // open, the fourth from the end of four points is simply the first. PointsCount stays at 4
        // either way, as it leaves out the repeated point.
        Assert.Equal(Square[0], path.Points[^(looped ? 1 : Square.Length)]);
        Assert.Equal(4, path.PointsCount);
        Assert.Equal(length, path.Length);
    }

    /// <summary>
    /// With a 40 m lap, 45 becomes 45 - 40 = 5, -5 becomes -5 + 40 = 35, and 87.5 loses two laps to
    /// become 7.5.
    /// </summary>
    [Theory]
    [InlineData(45f, 5f)]
    [InlineData(-5f, 35f)]
    [InlineData(87.5f, 7.5f)]
    public void A_looped_path_wraps_any_distance_into_one_lap(float distance, float withinLap)
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square);
        AssertNear(path.GetRoutePoint(withinLap).Position, path.GetRoutePoint(distance).Position);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    public void At_a_waypoint_s_distance_the_path_is_at_that_waypoint(bool looped, int waypoint)
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square, looped);
        var position = path.GetRoutePosition(path.Distances[waypoint], out _, out _, out _);
        Assert.Equal(Square[waypoint], position);
        Assert.Equal(0f, path.I);
    }

    /// <summary>
    /// The cases take the exact end at 30 m, a hair past it, and distances that a looped path would
    /// have wrapped.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(30.05f)]
    [InlineData(45f)]
    [InlineData(1000f)]
    public void An_open_path_ends_at_its_last_waypoint_with_no_direction(float distance)
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square, looped: false);
        var point = path.GetRoutePoint(distance);
        Assert.Equal(Square[^1], point.Position);
        Assert.Equal(Vector3.Zero, point.Direction);
        Assert.Same(path.Waypoints[^1].Point, path.GetLastPoint());
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(-100f)]
    public void Before_its_start_an_open_path_is_at_its_first_waypoint(float distance)
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square, looped: false);
        Assert.Equal(Square[0], path.GetRoutePoint(distance).Position);
    }

    [Fact]
    public void The_first_segment_of_an_open_path_uses_the_first_waypoint_twice()
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square, looped: false);
        // 4 m into a 10 m segment gives I = 0.4. A Catmull-Rom spline through (0,0), (0,0),
        // (0,10), (10,10) in X and Z then gives z = 0.5 × (4 + 4.8 - 1.28) = 3.76 and x = 0.5 ×
        // (-1.6 + 0.64) = -0.48.
        var position = path.GetRoutePosition(4f, out _, out _, out _);
        Assert.Equal((0, 0, 1, 2), (path.P0n, path.P1n, path.P2n, path.P3n));
        Assert.Equal(0.4f, path.I, 5);
        // Slow off the start, as the spline has no waypoint before the first, and bowed away from the third.
        Assert.Equal(new Vector3(-0.48f, 0f, 3.76f), position, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void Between_two_waypoints_the_zones_and_the_speed_limit_are_blended_and_the_direction_follows_the_line()
    {
        using var scene = new AIScene();
        var path = AIPathBuilderFor(
            new(new Vector3(0f, 0f, 0f), 20f, 5f, 5f),
            new(new Vector3(0f, 0f, 10f), 10f, 2f, 1f),
            new(new Vector3(0f, 0f, 20f), 30f, 6f, 3f),
            new(new Vector3(0f, 0f, 30f), 30f, 6f, 3f));
        // 12.5 m is a quarter of the way from the second waypoint to the third, so the left zone
        // is 2 + 0.25 × 4 = 3, the right zone 1 + 0.25 × 2 = 1.5 and the limit 10 + 0.25 × 20 =
        // 15.
        var point = path.GetRoutePoint(12.5f);
        Assert.Equal(new Vector3(0f, 0f, 12.5f), point.Position, new VectorTolerance(1e-4f));
        Assert.Equal(Vector3.UnitZ, point.Direction, new VectorTolerance(1e-4f));
        Assert.Equal((3f, 1.5f, 15f), (point.OvertakeZoneLeft, point.OvertakeZoneRight, point.SpeedLimit));
    }

    /// <summary>
    /// Limits are kept between 0 and the path's MaxSpeedLimit: 200 drops to 150, -5 rises to 0, and
    /// 80 is kept under a maximum of 150 but cut to 50 under one of 50.
    /// </summary>
    [Theory]
    [InlineData(200f, 150f, 150f)]
    [InlineData(-5f, 150f, 0f)]
    [InlineData(80f, 150f, 80f)]
    [InlineData(80f, 50f, 50f)]
    public void Speed_limits_are_clamped_when_the_path_is_created(float given, float maxSpeedLimit, float kept)
    {
        using var scene = new AIScene();
        var root = new GameObject("Path");
        // The object stays inactive until the maximum and the waypoints are in place, so the path
        // starts up from complete data. Switching it on is what clamps the limits, and they are
        // already changed when SetActive returns.
        root.SetActive(false);
        var path = root.AddComponent<AIPath>();
        path.MaxSpeedLimit = maxSpeedLimit;
        foreach (var position in Square)
        {
            var point = new GameObject("Waypoint");
            point.transform.position = position;
            path.Waypoints.Add(new WaypointData { Point = point.transform, SpeedLimit = given });
        }
        root.SetActive(true);
        Assert.All(path.Waypoints, waypoint => Assert.Equal(kept, waypoint.SpeedLimit));
    }

    [Fact]
    public void The_first_path_of_a_scene_is_the_first_path_and_paths_of_an_earlier_scene_leave_the_registry()
    {
        using var scene = new AIScene();
        var earlier = AIScene.Path(Square);
        var second = AIScene.Path(Square);
        Assert.Same(earlier, AIPath.FirstPath);
        Assert.Equal([earlier, second], AIPath.AIPaths);

        // Immediate destruction takes both paths out of the static registry before the next line
        // reads it. Were one left behind, the path built next would not be the first, and drivers
        // that look for the first path would follow a dead one.
        Vantor.Object.DestroyImmediate(earlier.gameObject);
        Vantor.Object.DestroyImmediate(second.gameObject);
        Assert.Null(AIPath.FirstPath);
        var next = AIScene.Path(Square);
        Assert.Same(next, AIPath.FirstPath);
        Assert.Equal([next], AIPath.AIPaths);
    }

    /// <summary>
    /// Positions are read from the points cached at creation: after the waypoint at 10 m is moved
    /// to (50, 0, 50), the path still passes through (0, 0, 10).
    /// </summary>
    [Fact]
    public void A_moved_waypoint_does_not_move_the_path()
    {
        using var scene = new AIScene();
        var path = AIScene.Path(Square);
        path.Waypoints[1].Point!.position = new Vector3(50f, 0f, 50f);
        Assert.Equal(Square[1], path.GetRoutePoint(10f).Position);
    }

    /// <summary>
    /// Builds an open path whose waypoints each carry their own limit and zones, where AIScene.Path
    /// gives one limit to the whole path.
    /// </summary>
    private static AIPath AIPathBuilderFor(params PathWaypoint[] waypoints) =>
        AIPathBuilder.Build("Path", waypoints, looped: false, config: null);

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(expected, actual, new VectorTolerance(1e-3f));
}
