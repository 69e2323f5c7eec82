/*
 * Keeps the colliders whose shapes make up the simulated body, and builds, places and detaches
 * those shapes. Adopting, rebuilding and removing follow one order: change the shapes, refresh the
 * mass properties from the result, then wake the body. While a step is prepared, FollowCollider
 * tracks colliders that moved or changed scale, and ApplyMaterials then reduces their materials to
 * one pair of values for the body.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    private readonly List<Collider> colliders = new();

    internal IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Takes a collider that was enabled while the body is simulated.</summary>
    internal void Adopt(Collider collider)
    {
        AttachCollider(collider);
        RefreshMassProperties();
        body!.SetActivationState(true);
    }

    private void AttachCollider(Collider collider)
    {
        colliders.Add(collider);
        collider.Host = this;
        BuildCollider(collider);
    }

    void IColliderHost.Rebuild(Collider collider)
    {
        World.DetachShapes(Body, collider);
        BuildCollider(collider);
        RefreshMassProperties();
        body!.SetActivationState(true);
    }

    void IColliderHost.Remove(Collider collider)
    {
        World.DetachShapes(Body, collider);
        colliders.Remove(collider);
        collider.Host = null;
        // Runs after the collider has left the list, so the centroid and inertia no longer count
        // it.
        RefreshMassProperties();
        body!.SetActivationState(true);
    }

    private void BuildCollider(Collider collider)
    {
        collider.BuildShapes(onBody: true);
        PlaceCollider(collider, transform);
        World.AttachShapes(body!, collider);
    }

    private void PlaceCollider(Collider collider, Transform own)
    {
        // The pose is taken relative to the transform's origin, not the centre of mass, which
        // Place receives separately. With an unrotated body at x = 1 and a child at x = 3,
        // HostPosition is (2, 0, 0).
        var inverse = Quaternion.Conjugate(own.rotation);
        var colliderTransform = collider.transform;
        collider.HostPosition = colliderTransform == own ? Vector3.Zero : Vector3.Transform(colliderTransform.position - own.position, inverse);
        collider.HostRotation = colliderTransform == own ? Quaternion.Identity : Quaternion.Normalize(inverse * colliderTransform.rotation);
        foreach (var shape in collider.Shapes)
            ((ColliderShape)shape).Place(collider.HostPosition, collider.HostRotation, centerOfMassValue);
    }

    /// <summary>True when the collider's geometry had to be rebuilt (its scale changed).</summary>
    private bool FollowCollider(Collider collider, Transform own)
    {
        var colliderTransform = collider.transform;
        if (!colliderTransform.hasChanged)
            return false;
        if (collider.ScaleChanged)
        {
            // Mass is not refreshed here: PrepareStep does it once after going through the
            // colliders.
            World.DetachShapes(body!, collider);
            BuildCollider(collider);
            return true;
        }
        if (colliderTransform == own)
            return false;
        var previousPosition = collider.HostPosition;
        var previousRotation = collider.HostRotation;
        PlaceCollider(collider, own);
        // A changed flag does not prove a shift relative to the body, so offsets within 1e-5 m are
        // ignored; Abs treats q and -q as equal.
        var moved = Vector3.DistanceSquared(previousPosition, collider.HostPosition) > 1e-10f
            || MathF.Abs(Quaternion.Dot(previousRotation, collider.HostRotation)) < 1f - 1e-7f;
        // A shift also returns true, since it alters the centroid and inertia.
        return moved;
    }

    private void ApplyMaterials(RigidBody target)
    {
        // The highest value wins: frictions of 0.2 and 0.6 give the whole body 0.6, and no
        // colliders give 0.
        var bounciness = 0f;
        var friction = 0f;
        foreach (var collider in colliders)
        {
            var material = collider.material;
            bounciness = MathF.Max(bounciness, material.bounciness);
            friction = MathF.Max(friction, material.dynamicFriction);
        }
        target.Restitution = bounciness;
        target.Friction = friction;
    }
}
