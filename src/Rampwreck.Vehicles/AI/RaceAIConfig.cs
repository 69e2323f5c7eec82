namespace Rampwreck.Vehicles;

/// <summary>The race driver's own settings: how it treats the car ahead and where its obstacle rays go (metres, seconds).</summary>
public sealed class RaceAIConfig
{
    /// <summary>0 matches the speed of the car ahead, 1 ignores it.</summary>
    public float Aggressiveness { get; set; } = 0.5f;

    /// <summary>Length of the front side rays and the base of the other ray lengths.</summary>
    public float ObstacleHitDistance { get; set; } = 15f;

    /// <summary>Height of all ray origins in the car's local space.</summary>
    public float HitPointHeight { get; set; } = 0.5f;

    /// <summary>How fast the sideways offset from the line changes.</summary>
    public float ChangeHorizontalOffsetSpeed { get; set; } = 3f;

    /// <summary>How far outside the car's bounds the front side rays start, sideways.</summary>
    public float OffsetForMainHitPoints { get; set; } = 0.7f;

    /// <summary>Inward slant of the front side rays.</summary>
    public float OffsetForMainHitDirections { get; set; } = 0.8f;

    /// <summary>How far outside the car's bounds the rear side rays start, sideways.</summary>
    public float OffsetForAdditionalHitPoints { get; set; } = 1.2f;

    /// <summary>Seconds between two casts of the front rays.</summary>
    public float MainHitDellayTime { get; set; } = 0.4f;

    /// <summary>Seconds between two casts of the rear side rays.</summary>
    public float AdditionalHitDellayTime { get; set; } = 0.6f;
}
