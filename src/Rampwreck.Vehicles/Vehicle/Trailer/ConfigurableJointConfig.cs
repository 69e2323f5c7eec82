using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>The settings of a trailer's hitch joint: freedom per axis, angular limits in degrees, and what breaks it.</summary>
public readonly record struct ConfigurableJointConfig
{
    public ConfigurableJointConfig()
    {
    }

    /// <summary>The joint's primary axis, in the trailer's local space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    public ConfigurableJointMotion XMotion { get; init; } = ConfigurableJointMotion.Locked;

    public ConfigurableJointMotion YMotion { get; init; } = ConfigurableJointMotion.Limited;

    public ConfigurableJointMotion ZMotion { get; init; } = ConfigurableJointMotion.Locked;

    public ConfigurableJointMotion AngularXMotion { get; init; } = ConfigurableJointMotion.Limited;

    public ConfigurableJointMotion AngularYMotion { get; init; } = ConfigurableJointMotion.Limited;

    public ConfigurableJointMotion AngularZMotion { get; init; } = ConfigurableJointMotion.Limited;

    public float HighAngularXLimit { get; init; } = 100f;

    public float LowAngularXLimit { get; init; } = -100f;

    public float AngularYLimit { get; init; } = 20f;

    public float AngularZLimit { get; init; } = 13f;

    /// <summary>N at which the hitch breaks.</summary>
    public float BrakeForce { get; init; } = 5_000_000f;

    /// <summary>N·m at which the hitch breaks.</summary>
    public float BreakTorque { get; init; } = 5_000_000f;
}
