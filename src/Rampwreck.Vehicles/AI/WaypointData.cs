using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>One waypoint of an <see cref="AIPath"/>: a scene transform and what holds there.</summary>
public record struct WaypointData
{
    /// <summary>The transform whose world position is the waypoint.</summary>
    public Transform? Point;

    /// <summary>Width available to the left of the line, m.</summary>
    public float OvertakeZoneLeft;

    /// <summary>Width available to the right of the line, m.</summary>
    public float OvertakeZoneRight;

    /// <summary>The speed a driver should not exceed here, in the units of <see cref="VehicleController.CurrentSpeed"/>.</summary>
    public float SpeedLimit;

    /// <summary>World position of <see cref="Point"/>; zero when it is unset.</summary>
    public readonly Vector3 Position => Point.Alive() ? Point.position : Vector3.Zero;

    /// <summary>Local position of <see cref="Point"/>; zero when it is unset.</summary>
    public readonly Vector3 LocalPosition => Point.Alive() ? Point.localPosition : Vector3.Zero;
}
