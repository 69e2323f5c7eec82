using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The canyon gap's rival route: straight along the high mesa beside the player's road, over the bridge that spans
/// the canyon and down to the low mesa, through the rival's goal beside the finish and a little beyond, where it stops.
/// </summary>
public static class CanyonRivalPath
{
    public const string Name = "Rival route";

    /// <summary>m/s: about 70 km/h, so a player who jumps without hesitating is at the finish first.</summary>
    public const float Speed = 26f;

    /// <summary>m/s over the bridge, whose ends are kinks in the slope.</summary>
    private const float BridgeSpeed = 20f;

    private const float Zone = 1.5f;

    /// <summary>How far beyond the goal the route runs on, m.</summary>
    private const float RunOut = 30f;

    /// <param name="x">Where across the level the route runs, m.</param>
    /// <param name="start">Where it starts on the high mesa (z, m) and its height there.</param>
    /// <param name="bridgeFrom">The bridge's ends: on the high mesa and on the low mesa (z, height).</param>
    /// <param name="goal">Where across the route the rival's goal stands (z, m) on the low mesa.</param>
    public static AIPath Build(float x, Vector2 start, Vector2 bridgeFrom, Vector2 bridgeTo, float goal) =>
        AIPathBuilder.Build(Name, Waypoints(x, start, bridgeFrom, bridgeTo, goal), looped: false, AIConfigs.Load<BaseAIConfigAsset>(AIConfigs.RivalPath));

    public static IReadOnlyList<PathWaypoint> Waypoints(float x, Vector2 start, Vector2 bridgeFrom, Vector2 bridgeTo, float goal)
    {
        var points = new List<PathWaypoint>();
        for (var z = start.X; z < bridgeFrom.X - 10f; z += 20f)
            points.Add(Point(z, start.Y, Speed));
        points.Add(Point(bridgeFrom.X - 10f, bridgeFrom.Y, BridgeSpeed));
        points.Add(Point(bridgeFrom.X, bridgeFrom.Y, BridgeSpeed));
        points.Add(Point((bridgeFrom.X + bridgeTo.X) / 2f, (bridgeFrom.Y + bridgeTo.Y) / 2f, BridgeSpeed));
        points.Add(Point(bridgeTo.X, bridgeTo.Y, BridgeSpeed));
        for (var z = bridgeTo.X + 15f; z < goal + RunOut; z += 20f)
            points.Add(Point(z, bridgeTo.Y, Speed));
        points.Add(Point(goal + RunOut, bridgeTo.Y, Speed));
        return points;

        PathWaypoint Point(float z, float height, float speed) => new(new Vector3(x, height, z), speed, Zone, Zone);
    }
}
