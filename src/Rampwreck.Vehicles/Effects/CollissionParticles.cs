using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The effect of a collision with an object on one of <paramref name="CollisionLayer"/> whose force lies in [min, max).</summary>
/// <param name="MinMagnitudeCollision">Lowest force of the range, inclusive: the closing speed along the contact normal, m/s.</param>
/// <param name="MaxMagnitudeCollision">Highest force of the range, exclusive, m/s.</param>
public readonly record struct CollissionParticles(
    ParticleSystem? Particles,
    LayerMask CollisionLayer,
    float MinMagnitudeCollision,
    float MaxMagnitudeCollision);
