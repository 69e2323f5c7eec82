using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>One candidate hinge of a detachable part, in the part's local coordinates; angles in degrees, speeds in m/s.</summary>
public sealed record PartJoint
{
    /// <summary>Hinge point on the part.</summary>
    public Vector3 hingeAnchor { get; init; }

    public Vector3 hingeAxis { get; init; } = Vector3.UnitX;

    public bool useLimits { get; init; }

    public float minLimit { get; init; }

    public float maxLimit { get; init; }

    /// <summary>Bounce at the limits, 0..1.</summary>
    public float bounciness { get; init; }

    public bool useSpring { get; init; }

    /// <summary>Spring target angle at rest and when travelling against <see cref="carDirection"/>.</summary>
    public float springTargetPosition { get; init; }

    /// <summary>Spring strength at rest, N·m/rad.</summary>
    public float springForce { get; init; }

    /// <summary>Spring damping, N·m·s/rad.</summary>
    public float springDamper { get; init; }

    /// <summary>Let speed bend and finally tear off the part.</summary>
    public bool UseDetachSpeed { get; init; }

    /// <summary>Spring target angle when travelling in <see cref="carDirection"/> (or standing).</summary>
    public float springTargetPositionMaxSpeed { get; init; }

    /// <summary>Spring strength at <see cref="maxDetachSpeed"/>.</summary>
    public float springForceMaxSpeed { get; init; }

    /// <summary>Speed above which the part starts to tear off.</summary>
    public float maxDetachSpeed { get; init; }

    /// <summary>+1: the speed effect works when driving forwards; −1: when reversing.</summary>
    public int carDirection { get; init; } = 1;

    /// <summary>Seconds above <see cref="maxDetachSpeed"/> before the part falls off.</summary>
    public float DetachTime { get; init; }
}
