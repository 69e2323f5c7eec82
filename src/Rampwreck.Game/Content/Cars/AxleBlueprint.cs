namespace Rampwreck.Game;

/// <summary>One axle of a car: where its two wheels sit and what they do. Lengths in metres, torques in N·m.</summary>
public sealed record AxleBlueprint
{
    /// <summary>Distance of the axle ahead of the body origin (negative behind it).</summary>
    public required float Z { get; init; }

    /// <summary>Half the distance between the two wheels' centres.</summary>
    public required float HalfTrack { get; init; }

    public float SteerPercent { get; init; }

    public bool Drive { get; init; }

    public bool HandBrake { get; init; }

    public required float MaxBrakeTorque { get; init; }

    /// <summary>Rate at which the brake torque builds up, per second (hydraulics and pad bite).</summary>
    public required float BrakeSpeed { get; init; }

    /// <summary>N/m.</summary>
    public required float Spring { get; init; }

    /// <summary>N·s/m.</summary>
    public required float Damper { get; init; }

    public required float AntiRollBar { get; init; }

    /// <summary>A rigid (beam) axle whose camber follows both wheels.</summary>
    public bool DependentSuspension { get; init; }

    /// <summary>Visible camber swing over the travel, degrees.</summary>
    public float CamberSwing { get; init; } = 4f;
}
