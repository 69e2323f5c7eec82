using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>One impact on a vehicle, in world space, waiting in the damage controller's queue.</summary>
/// <param name="DamagePoint">Contact point, m.</param>
/// <param name="DamageForce">The collision's relative velocity (m/s), or its scaled impulse when that is the larger.</param>
/// <param name="SurfaceNormal">Contact normal, or the impulse's direction.</param>
/// <param name="MassFactor">Weakening for light colliders, in (0, 1].</param>
/// <param name="DamageMultiplier">1 / the number of contacts the collision report contributed.</param>
public readonly record struct DamageData(
    Vector3 DamagePoint,
    Vector3 DamageForce,
    Vector3 SurfaceNormal,
    float MassFactor,
    float DamageMultiplier);
