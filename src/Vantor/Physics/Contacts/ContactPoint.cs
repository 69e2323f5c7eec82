using System.Numerics;

namespace Vantor.Physics;

/// <summary>One point of a contact, seen from <paramref name="thisCollider"/>.</summary>
/// <param name="point">World-space contact point, metres.</param>
/// <param name="normal">Unit normal pointing from the other collider toward this one (the way this collider is pushed).</param>
/// <param name="separation">Distance between the surfaces along the normal, metres; negative while they overlap.</param>
/// <param name="thisCollider">The collider that receives the callback.</param>
/// <param name="otherCollider">The collider it touches.</param>
public readonly record struct ContactPoint(
    Vector3 point,
    Vector3 normal,
    float separation,
    Collider thisCollider,
    Collider otherCollider);
