namespace Rampwreck.Vehicles;

/// <summary>
/// The driving settings every AI driver shares. Speeds are in the units of <see cref="VehicleController.CurrentSpeed"/>,
/// distances in metres, angles in degrees, times in seconds.
/// </summary>
public sealed class BaseAIConfig
{
    /// <summary>Highest target speed.</summary>
    public float MaxSpeed { get; set; } = 80f;

    /// <summary>Lowest target speed.</summary>
    public float MinSpeed { get; set; } = 6f;

    /// <summary>Gain from the angle to the aim point to the steering input.</summary>
    public float SetSteerAngleMultiplayer { get; set; } = 2f;

    /// <summary>Aim point distance ahead of the progress point, constant part.</summary>
    public float OffsetToTargetPoint { get; set; } = 5f;

    /// <summary>Aim point distance ahead, per unit of speed.</summary>
    public float SpeedFactorToTargetPoint { get; set; } = 0.5f;

    /// <summary>Turn-prediction point distance ahead, constant part.</summary>
    public float OffsetTurnPrediction { get; set; } = 11f;

    /// <summary>Turn-prediction point distance ahead, per unit of speed.</summary>
    public float SpeedFactorToTurnPrediction { get; set; } = 0.6f;

    /// <summary>The turn angle at which the look factor falls to 0 (and, at twice it, is back at 1).</summary>
    public float LookAngleSppedFactor { get; set; } = 30f;

    /// <summary>Seconds stuck before reversing.</summary>
    public float ReverseWaitTime { get; set; } = 2f;

    /// <summary>Seconds of reversing.</summary>
    public float ReverseTime { get; set; } = 2f;

    /// <summary>Stuck again within this many seconds after reversing, the car is reset instead.</summary>
    public float BetweenReverseTimeForReset { get; set; } = 6f;
}
