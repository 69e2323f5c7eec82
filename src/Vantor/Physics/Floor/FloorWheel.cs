using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>A wheel of the bare loop: one ray down its suspension from the top of its travel, and a spring with a damper.</summary>
internal sealed class FloorWheel
{
    public required RigidBody Body { get; init; }

    /// <summary>The top of the travel, in the body's frame about its centre of mass, m.</summary>
    public required Vector3 Top { get; init; }

    /// <summary>The suspension's up axis in the body's frame (unit).</summary>
    public required Vector3 Up { get; init; }

    /// <summary>Travel plus tyre radius, m: how far below the top the ground can carry the wheel.</summary>
    public required float Reach { get; init; }

    public required float Spring { get; init; }

    public required float Damper { get; init; }

    public float Compression { get; set; }
}
