using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// A simulated body. Its colliders are those on its object and on children without a body of their own.
/// The Jitter body's position is the centre of mass: the transform's origin is that minus
/// rotation × <see cref="centerOfMass"/>. A transform moved by code teleports the body at the next step
/// (a kinematic body is carried there instead, pushing what it meets).
/// </summary>
public sealed partial class Rigidbody : Component, IColliderHost
{
    /// <summary>Bodies slower than this (m/s and rad/s) for a second may fall asleep; forces, impulses, contacts and teleports wake them.</summary>
    private const float SleepSpeed = 0.05f;

    /// <summary>Below this tangential speed (m/s) at a contact the static friction coefficient applies.</summary>
    internal const float StaticFrictionSpeed = 0.1f;

    private RigidBody? body;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private float maxAngularVelocityValue = 50f;
    private bool useGravityValue = true;
    private bool isKinematicValue;
    private CollisionDetectionMode detectionMode = CollisionDetectionMode.Discrete;

    /// <summary>Kilograms; must be positive.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(float.IsFinite(value) && value > 0f))
            {
                Debug.LogError($"Rigidbody {name}: mass {value} must be a positive number; keeping {massValue} kg.");
                return;
            }
            massValue = value;
            if (body is not null)
                ApplyMassAndInertia();
        }
    }

    /// <summary>Linear damping per second: each step multiplies the velocity by 1 / (1 + drag · dt).</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = SettingGuard.ZeroOrMore(this, value, nameof(drag), dragValue);
    }

    /// <summary>Angular damping per second, applied like <see cref="drag"/>.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = SettingGuard.ZeroOrMore(this, value, nameof(angularDrag), angularDragValue);
    }

    /// <summary>Rad/s; the angular speed is clamped to this after every step (default 50).</summary>
    public float maxAngularVelocity
    {
        get => maxAngularVelocityValue;
        set => maxAngularVelocityValue = SettingGuard.ZeroOrMore(this, value, nameof(maxAngularVelocity), maxAngularVelocityValue);
    }

    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            if (body is not null)
                body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body ignores forces and is moved by code (MovePosition, MoveRotation or its transform), pushing dynamic bodies.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            if (isKinematicValue == value)
                return;
            isKinematicValue = value;
            if (body is null)
                return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (!value)
                ApplyMassAndInertia();
            body.SetActivationState(true);
        }
    }

    /// <summary>Continuous modes sweep the body in the steps where it moves fast enough to pass through something (<see cref="sweptLastStep"/>).</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => detectionMode;
        set => detectionMode = value;
    }

    /// <summary>The Jitter body. Exists while the body's object is active; its position is the centre of mass.</summary>
    internal RigidBody Body => body ?? EnsureBody();

    internal bool IsSimulated => body is not null;

    internal override void HandleEnable()
    {
        EnsureBody();
        var world = World;
        var found = new List<Collider>();
        gameObject.CollectComponentsInChildren(found, includeInactive: false);
        foreach (var collider in found)
        {
            if (collider.Host is null || collider.Host == this || collider.GetComponentInParent<Rigidbody>() != this)
                continue;
            world.Unregister(collider);
            AttachCollider(collider);
        }
        RefreshMassProperties();
    }

    internal override void HandleDisable()
    {
        if (body is null)
            return;
        var world = World;
        storedVelocity = body.Velocity;
        storedAngularVelocity = body.AngularVelocity;
        var released = colliders.ToArray();
        foreach (var collider in released)
        {
            world.DetachShapes(body, collider);
            world.Forget(collider);
            collider.Host = null;
        }
        colliders.Clear();
        BodyWaker.WakeTouching(body);
        world.RemoveBody(this, body);
        body = null;
        foreach (var collider in released)
        {
            if (collider.isActiveAndEnabled)
                world.Register(collider);
        }
    }

    private PhysicsWorld World => gameObject.Graph.Runtime.Physics;

    private RigidBody EnsureBody()
    {
        if (body is not null)
            return body;
        if (!gameObject.activeInHierarchy || IsDestroyed)
            throw new InvalidOperationException($"The rigidbody of {name} is not simulated: its object is inactive or destroyed.");
        var created = World.CreateBody(this);
        created.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        created.MotionType = isKinematicValue ? MotionType.Kinematic : MotionType.Dynamic;
        created.AffectedByGravity = useGravityValue;
        created.Orientation = transform.rotation;
        created.Position = transform.position + Vector3.Transform(centerOfMassValue, transform.rotation);
        created.Velocity = storedVelocity;
        created.AngularVelocity = storedAngularVelocity;
        created.SetActivationState(true);
        body = created;
        ApplyMassAndInertia();
        RememberValidState(created);
        return created;
    }

    private bool Finite(Vector3 value, string what)
    {
        if (BodyMath.IsFinite(value))
            return true;
        Debug.LogError($"Rigidbody {name}: refused the non-finite {what} {value}; the body keeps its state.");
        return false;
    }
}
