using System.Numerics;

namespace Vantor.Physics;

/// <summary>Where a ray or a swept shape first touched a collider (world space, metres).</summary>
public struct RaycastHit
{
    public Vector3 point;

    /// <summary>Surface normal of the hit collider at <see cref="point"/>, pointing back toward the query.</summary>
    public Vector3 normal;

    /// <summary>How far the ray or shape travelled along the normalised direction before touching.</summary>
    public float distance;

    public Collider collider;

    public Rigidbody? rigidbody;

    /// <summary>The body's transform when the collider belongs to a body, else the collider's own.</summary>
    public Transform transform;
}
