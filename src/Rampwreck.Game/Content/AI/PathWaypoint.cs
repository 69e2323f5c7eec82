using System.Numerics;

namespace Rampwreck.Game;

/// <summary>One waypoint of a path as the content gives it: where it is and what holds there.</summary>
/// <param name="Position">World position, m.</param>
/// <param name="SpeedLimit">m/s.</param>
/// <param name="OvertakeZoneLeft">Width a driver may use to the left of the line, m.</param>
/// <param name="OvertakeZoneRight">Width a driver may use to the right of the line, m.</param>
public sealed record PathWaypoint(Vector3 Position, float SpeedLimit, float OvertakeZoneLeft, float OvertakeZoneRight);
