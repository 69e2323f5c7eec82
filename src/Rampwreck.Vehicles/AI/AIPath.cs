using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A route for computer-driven cars: waypoints with speed limits and overtaking zones, open or closed into a loop.
/// When created it caches the waypoint positions and the distance along the path at each; a driver then asks for
/// the point at a distance along it and gets a position on a uniform Catmull-Rom spline through the waypoints, the
/// direction of travel there, and the zone widths and speed limit blended between the neighbouring waypoints.
/// Moving waypoints later changes nothing. Queries overwrite the evaluation fields (<see cref="P0n"/> … <see cref="P3"/>,
/// <see cref="I"/>), so a path answers one query at a time.
/// </summary>
public sealed class AIPath : Script
{
    /// <summary>How far ahead the second query of <see cref="GetRoutePoint"/> looks for the direction of travel.</summary>
    private const float DirectionProbe = 0.1f;

    private const float MinDirectionLength = 1e-5f;

    // The registry outlives scenes, like the engine's statics would, but each runtime keeps its own.
    private static readonly RuntimeSlot<List<AIPath>> registry = new();
    private static readonly RuntimeSlot<AIPath> firstPath = new();

    /// <summary>The last waypoint connects back to the first.</summary>
    public bool LoopedPath = true;

    /// <summary>Upper bound applied to every waypoint's speed limit when the path is created.</summary>
    public float MaxSpeedLimit = 150f;

    /// <summary>Driving settings offered to drivers that have none of their own.</summary>
    public BaseAIConfigAsset? AIConfigAsset;

    /// <summary>The route, in order; read when the path is created.</summary>
    public List<WaypointData> Waypoints = [];

    /// <summary>The live paths, in the order they were created; destroyed ones leave when the next path is created.</summary>
    public static List<AIPath> AIPaths => registry.Value ??= [];

    /// <summary>The first path registered in the current scene; none when it was destroyed with its scene.</summary>
    public static AIPath? FirstPath
    {
        get => firstPath.Value is { } path && path.Alive() ? path : null;
        private set => firstPath.Value = value;
    }

    public int PointsCount { get; private set; }

    /// <summary>Cached waypoint positions; a looped path repeats the first at the end.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>Distance along the path at each of <see cref="Points"/>, m.</summary>
    public List<float> Distances { get; } = [];

    /// <summary>To the last waypoint (open) or round the whole loop (looped), m.</summary>
    public float Length { get; private set; }

    public int P0n { get; private set; }

    public int P1n { get; private set; }

    public int P2n { get; private set; }

    public int P3n { get; private set; }

    /// <summary>Spline parameter of the last evaluation, 0..1 between <see cref="P1"/> and <see cref="P2"/>.</summary>
    public float I { get; private set; }

    public Vector3 P0 { get; private set; }

    public Vector3 P1 { get; private set; }

    public Vector3 P2 { get; private set; }

    public Vector3 P3 { get; private set; }

    /// <summary>The transform of the last waypoint; none when the path has no waypoints.</summary>
    public Transform? GetLastPoint() => Waypoints.Count > 0 ? Waypoints[^1].Point : null;

    protected override void Awake()
    {
        var paths = AIPaths;
        paths.RemoveAll(path => !path.Alive());
        if (paths.Count == 0)
            FirstPath = this;
        paths.Add(this);
        if (Waypoints.Count > 1)
            Cache();
        PointsCount = Waypoints.Count;
        for (var k = 0; k < Waypoints.Count; k++)
            Waypoints[k] = Waypoints[k] with { SpeedLimit = MathExtentions.Clamp(Waypoints[k].SpeedLimit, 0f, MaxSpeedLimit) };
    }

    /// <summary>The point of the route <paramref name="dist"/> metres along it. The path needs two waypoints or more.</summary>
    public RoutePoint GetRoutePoint(float dist)
    {
        var position = GetRoutePosition(dist, out var overtakeZoneLeft, out var overtakeZoneRight, out var speedLimit);
        var ahead = GetRoutePosition(dist + DirectionProbe, out _, out _, out _);
        var step = ahead - position;
        var direction = step.Length() > MinDirectionLength ? Vector3.Normalize(step) : Vector3.Zero;
        return new RoutePoint(position, direction, overtakeZoneLeft, overtakeZoneRight, speedLimit);
    }

    /// <summary>
    /// The position <paramref name="dist"/> metres along the route, with the zone widths and speed limit there. A looped
    /// path wraps any distance into one lap; an open one stops at its last waypoint and, before its start, at its first.
    /// </summary>
    public Vector3 GetRoutePosition(float dist, out float overtakeZoneLeft, out float overtakeZoneRight, out float speedLimit)
    {
        float d = LoopedPath ? WrapIntoLap(dist) : MathF.Min(dist, Length);

        int count = Distances.Count;
        int i = FirstWaypointBeyond(d);

        P1n = (i + PointsCount - 1) % PointsCount;
        P2n = i % PointsCount;
        float a = Distances[P1n];
        float b = Distances[i % count];
        I = a == b ? 0f : Mathf.Clamp01((d - a) / (b - a));

        var from = Waypoints[P1n];
        var to = Waypoints[P2n];
        float weight = Mathf.Clamp01(I);
        overtakeZoneLeft = Mathf.Lerp(from.OvertakeZoneLeft, to.OvertakeZoneLeft, weight);
        overtakeZoneRight = Mathf.Lerp(from.OvertakeZoneRight, to.OvertakeZoneRight, weight);
        speedLimit = Mathf.Lerp(from.SpeedLimit, to.SpeedLimit, weight);

        if (LoopedPath)
        {
            P0n = (PointsCount + i - 2) % PointsCount;
            P3n = (i + 1) % PointsCount;
        }
        else
        {
            // i − 2, except near the start, where the first waypoint stands in for the one before it.
            P0n = (Math.Max(i, 2) + PointsCount - 2) % PointsCount;
            P3n = Math.Min(i + 1, Points.Count - 1);
        }
        P0 = Points[P0n];
        P1 = Points[P1n];
        P2 = Points[P2n];
        P3 = Points[P3n];
        return CatmullRom(P0, P1, P2, P3, I);
    }

    /// <summary>The uniform Catmull-Rom spline through <paramref name="p1"/> (at i = 0) and <paramref name="p2"/> (at i = 1).</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float i)
    {
        float i2 = i * i;
        float i3 = i2 * i;
        return 0.5f * (2f * p1 + (p2 - p0) * i + (2f * p0 - 5f * p1 + 4f * p2 - p3) * i2 + (-p0 + 3f * p1 - 3f * p2 + p3) * i3);
    }

    /// <summary>
    /// The index of the first cached distance beyond <paramref name="d"/> (the count when none is): a binary search,
    /// as the distances only grow along the path.
    /// </summary>
    private int FirstWaypointBeyond(float d)
    {
        int low = 0, high = Distances.Count;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (Distances[middle] > d)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private float WrapIntoLap(float dist)
    {
        if (!(Length > 0f))
            return 0f;
        return Mathf.Clamp(dist - Length * MathF.Floor(dist / Length), 0f, Length);
    }

    private void Cache()
    {
        int n = Waypoints.Count;
        var s = 0f;
        for (var k = 0; k < n; k++)
        {
            var position = Waypoints[k].Position;
            Points.Add(position);
            Distances.Add(s);
            s += Vector3.Distance(position, Waypoints[(k + 1) % n].Position);
        }
        if (LoopedPath)
        {
            Distances.Add(s);
            Points.Add(Waypoints[0].Position);
        }
        Length = Distances[^1];
    }
}
