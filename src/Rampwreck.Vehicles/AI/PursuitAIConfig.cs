using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>How the pursuit driver looks for its target (metres, seconds).</summary>
public sealed class PursuitAIConfig
{
    /// <summary>Layers 0, 8, 10, 11, 12, 13, 15 and 17.</summary>
    public const int DefaultObstacleHitMask = 179457;

    /// <summary>What the sight ray can hit: the target, and whatever hides it.</summary>
    public LayerMask ObstacleHitMask { get; set; } = DefaultObstacleHitMask;

    /// <summary>Height of the sight ray's origin above the car's position.</summary>
    public float HitPointHeight { get; set; } = 0.5f;

    /// <summary>Length of the sight ray.</summary>
    public float VisibilityArea { get; set; } = 150f;

    /// <summary>Within this distance the target counts as seen without a ray.</summary>
    public float VisibilityAreaIgnoreObstacle { get; set; } = 30f;

    /// <summary>Seconds between sight rays.</summary>
    public float HitDellayTime { get; set; } = 5f;
}
