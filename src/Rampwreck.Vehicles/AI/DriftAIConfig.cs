namespace Rampwreck.Vehicles;

/// <summary>The drift driver's obstacle ray (metres, seconds).</summary>
public sealed class DriftAIConfig
{
    public float ObstacleHitDistance { get; set; } = 15f;

    /// <summary>Height of the ray origin in the car's local space.</summary>
    public float HitPointHeight { get; set; } = 0.5f;

    /// <summary>Seconds between obstacle rays.</summary>
    public float HitDellayTime { get; set; } = 0.5f;
}
