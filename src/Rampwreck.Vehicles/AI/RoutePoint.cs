using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>A point of an <see cref="AIPath"/> at some distance along it, with what a driver needs to know there.</summary>
/// <param name="Position">World position on the path's curve.</param>
/// <param name="Direction">Unit direction of travel there, or zero at the end of an open path.</param>
/// <param name="OvertakeZoneLeft">Width available to the left of the line, m.</param>
/// <param name="OvertakeZoneRight">Width available to the right of the line, m.</param>
/// <param name="SpeedLimit">The speed not to exceed there, in the units of <see cref="VehicleController.CurrentSpeed"/>.</param>
public readonly record struct RoutePoint(Vector3 Position, Vector3 Direction, float OvertakeZoneLeft, float OvertakeZoneRight, float SpeedLimit);
