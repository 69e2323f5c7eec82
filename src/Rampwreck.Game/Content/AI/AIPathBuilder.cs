using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Builds a path object for AI drivers: one child object per waypoint, in order, under the path.</summary>
public static class AIPathBuilder
{
    public static AIPath Build(string name, IReadOnlyList<PathWaypoint> waypoints, bool looped, BaseAIConfigAsset? config)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var root = new GameObject(name);
        // The path caches its waypoints when it wakes: kept asleep until they are all in place, also outside a scene load.
        root.SetActive(false);
        var path = root.AddComponent<AIPath>();
        path.LoopedPath = looped;
        path.AIConfigAsset = config;
        for (var k = 0; k < waypoints.Count; k++)
        {
            var waypoint = waypoints[k];
            var point = new GameObject($"Waypoint {k + 1}");
            point.transform.SetParent(root.transform, false);
            point.transform.position = waypoint.Position;
            path.Waypoints.Add(new WaypointData
            {
                Point = point.transform,
                SpeedLimit = waypoint.SpeedLimit,
                OvertakeZoneLeft = waypoint.OvertakeZoneLeft,
                OvertakeZoneRight = waypoint.OvertakeZoneRight,
            });
        }
        root.SetActive(true);
        return path;
    }
}
