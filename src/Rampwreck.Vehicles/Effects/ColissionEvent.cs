using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A clip for impacts or scrapes with objects on the layers of <see cref="CollisionMask"/> within a band of force.</summary>
public readonly record struct ColissionEvent
{
    public AudioClip? AudioClip { get; init; }

    public LayerMask CollisionMask { get; init; }

    /// <summary>Lower bound of the force, inclusive.</summary>
    public float MinMagnitudeCollision { get; init; }

    /// <summary>Upper bound of the force, exclusive; positive infinity means no upper bound.</summary>
    public float MaxMagnitudeCollision { get; init; }

    public bool Matches(int layer, float magnitude) =>
        CollisionMask.LayerInMask(layer) && MinMagnitudeCollision <= magnitude && magnitude < MaxMagnitudeCollision;
}
