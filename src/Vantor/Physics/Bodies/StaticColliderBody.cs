/*
 * Gives a collider without a rigidbody its own static Jitter body. The constructor creates the
 * body, becomes the collider's host, then places it and fills it with shapes. From then on the
 * collider's shape setters reach Rebuild through that host, and SyncFromTransform carries the body
 * along when the transform has changed. Remove ends the pairing by clearing the host.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// The static Jitter body of a collider that no <see cref="Rigidbody"/> owns. It sits at the collider's transform
/// and follows it when code moves the transform.
/// </summary>
internal sealed class StaticColliderBody : IColliderHost
{
    private readonly PhysicsWorld world;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;

    public StaticColliderBody(PhysicsWorld world, Collider collider)
    {
        this.world = world;
        Collider = collider;
        Body = world.World.CreateRigidBody();
        Body.MotionType = MotionType.Static;
        Body.Tag = collider;
        collider.Host = this;
        PlaceAtTransform();
        Build();
    }

    public Collider Collider { get; }

    public RigidBody Body { get; }

    public void Rebuild(Collider collider)
    {
        // Detaching comes first because Build empties the collider's shape list and fills it with
        // new shapes.
        world.DetachShapes(Body, collider);
        Build();
        BodyWaker.WakeTouching(Body);
    }

    public void Remove(Collider collider)
    {
        world.DetachShapes(Body, collider);
        // Sleeping neighbours are woken while this body is still in the world; otherwise they
        // could stay asleep, resting on nothing.
        BodyWaker.WakeTouching(Body);
        world.World.Remove(Body);
        collider.Host = null;
    }

    /// <summary>Follows a transform moved by code; the caller clears the change flag afterwards.</summary>
    public void SyncFromTransform()
    {
        var transform = Collider.transform;
        if (!transform.hasChanged)
            return;
        if (Collider.ScaleChanged)
        {
            Rebuild(Collider);
            return;
        }
        // A raised flag with an unchanged pose ends here, so touching bodies are not woken for
        // nothing.
        if (transform.position == syncedPosition && transform.rotation == syncedRotation)
            return;
        PlaceAtTransform();
        BodyWaker.WakeTouching(Body);
    }

    public void ApplyMaterial()
    {
        var material = Collider.material;
        Body.Friction = material.dynamicFriction;
        Body.Restitution = material.bounciness;
    }

    private void PlaceAtTransform()
    {
        var transform = Collider.transform;
        syncedPosition = transform.position;
        syncedRotation = transform.rotation;
        Body.Position = syncedPosition;
        Body.Orientation = syncedRotation;
    }

    private void Build()
    {
        Collider.BuildShapes(onBody: false);
        Collider.HostPosition = Vector3.Zero;
        Collider.HostRotation = Quaternion.Identity;
        // The body stands at the transform itself with no centre-of-mass shift, so a piece keeps
        // just its local offset and rotation; shapes of another type, such as triangle meshes, are
        // skipped by the cast.
        foreach (var shape in Collider.Shapes)
            (shape as ColliderShape)?.Place(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        world.AttachShapes(Body, Collider);
        ApplyMaterial();
    }
}
