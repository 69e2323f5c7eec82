using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A car's steering, its speed limits, the counter-steer and yaw help, and the driving aids.</summary>
public sealed class SteerConfig
{
    /// <summary>Degrees.</summary>
    public float MaxSteerAngle { get; set; } = 25f;

    public bool EnableSteerLimit { get; set; } = true;

    /// <summary>Steer factor over speed in m/s.</summary>
    public AnimationCurve? SteerLimitCurve { get; set; }

    /// <summary>Steering speed (degrees per second) over the gap between velocity angle and steer angle, while turning toward the velocity.</summary>
    public AnimationCurve? SteerChangeSpeedToVelocity { get; set; }

    /// <summary>Steering speed (degrees per second) over the gap between velocity angle and steer angle, while turning away from it.</summary>
    public AnimationCurve? SteerChangeSpeedFromVelocity { get; set; }

    /// <summary>Degrees.</summary>
    public float MaxVelocityAngleForHelp { get; set; } = 120f;

    /// <summary>m/s.</summary>
    public float MinSpeedForHelp { get; set; } = 1.5f;

    public float HelpDriftIntensity { get; set; } = 0.8f;

    /// <summary>Yaw acceleration (rad/s²) of the hand-brake help over the yaw rate (rad/s).</summary>
    public AnimationCurve? HandBrakeAngularHelpCurve { get; set; }

    /// <summary>Yaw acceleration (rad/s²) that resists a growing slide, over the rate (rad/s) at which it grows.</summary>
    public AnimationCurve? DriftResistanceCurve { get; set; }

    /// <summary>m/s.</summary>
    public float MaxSpeedForMaxAngularHelp { get; set; } = 20f;

    /// <summary>Degrees; 0 = no limit.</summary>
    public float DriftLimitAngle { get; set; }

    /// <summary>Anti-lock strength; 0 = off.</summary>
    public float ABS { get; set; }

    /// <summary>Traction-control strength; 0 = off.</summary>
    public float TCS { get; set; }
}
