using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// A collider's convex piece placed in its host body's frame. The host body's origin is the centre of mass, so the
/// placement is the collider's pose relative to the body minus the centre of mass; moving either one only
/// re-places the shape, it is never rebuilt for that.
/// </summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    private readonly Vector3 localOffset;
    private readonly Quaternion localRotation;

    public ColliderShape(Collider collider, LocalShape local)
        : base(local.Shape, JVector.Zero)
    {
        Collider = collider;
        localOffset = local.Offset;
        localRotation = local.Rotation;
    }

    public Collider Collider { get; }

    // The placement's rotation as a quaternion, kept so a closed-form query need not take it back out of the matrix.
    private Quaternion placedRotation = Quaternion.Identity;

    /// <param name="colliderPosition">The collider's transform origin in the body frame, metres.</param>
    /// <param name="colliderRotation">The collider's rotation in the body frame.</param>
    /// <param name="centerOfMass">The body's centre of mass in the body frame, metres.</param>
    public void Place(Vector3 colliderPosition, Quaternion colliderRotation, Vector3 centerOfMass)
    {
        Translation = colliderPosition + Vector3.Transform(localOffset, colliderRotation) - centerOfMass;
        placedRotation = Quaternion.Normalize(colliderRotation * localRotation);
        Transformation = JMatrix.CreateFromQuaternion(placedRotation);
    }

    /// <summary>The world centre, rotation and half extents of this shape if it is a box, where its body stands now.</summary>
    public bool TryGetWorldBox(out Vector3 center, out Quaternion rotation, out Vector3 halfExtents)
    {
        if (OriginalShape is not BoxShape box)
        {
            center = default;
            rotation = default;
            halfExtents = default;
            return false;
        }
        var bodyRotation = (Quaternion)RigidBody.Orientation;
        center = (Vector3)RigidBody.Position + Vector3.Transform(Translation, bodyRotation);
        rotation = bodyRotation * placedRotation;
        halfExtents = (Vector3)box.Size * 0.5f;
        return true;
    }
}
