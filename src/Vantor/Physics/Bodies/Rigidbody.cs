using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// A simulated body. Its colliders are those on its object and on children without a body of their own.
/// The Jitter body's position is the centre of mass: the transform's origin is that minus
/// rotation × <see cref="centerOfMass"/>. A transform moved by code teleports the body at the next step
/// (a kinematic body is carried there instead, pushing what it meets).
/// </summary>
public sealed class Rigidbody : Component, IColliderHost
{
    /// <summary>Bodies slower than this (m/s and rad/s) for a second may fall asleep; forces, impulses, contacts and teleports wake them.</summary>
    private const float SleepSpeed = 0.05f;

    /// <summary>Below this tangential speed (m/s) at a contact the static friction coefficient applies.</summary>
    internal const float StaticFrictionSpeed = 0.1f;

    private readonly List<Collider> colliders = new();
    private RigidBody? body;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private float maxAngularVelocityValue = 50f;
    private bool useGravityValue = true;
    private bool isKinematicValue;
    private CollisionDetectionMode detectionMode = CollisionDetectionMode.Discrete;
    private Vector3 centerOfMassValue;
    private bool customCenterOfMass;
    private Vector3? customInertia;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    private bool hasTargetPosition;
    private Vector3 targetPosition;
    private bool hasTargetRotation;
    private Quaternion targetRotation = Quaternion.Identity;
    private bool movedThisStep;

    private Vector3 lastValidPosition;
    private Quaternion lastValidOrientation = Quaternion.Identity;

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

    public CollisionDetectionMode collisionDetectionMode
    {
        get => detectionMode;
        set
        {
            detectionMode = value;
            if (body is not null)
                body.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>Velocity of the centre of mass, m/s, world space.</summary>
    public Vector3 velocity
    {
        get => body is null ? storedVelocity : (Vector3)body.Velocity;
        set
        {
            if (!Finite(value, nameof(velocity)))
                return;
            if (body is null)
            {
                storedVelocity = value;
                return;
            }
            body.Velocity = value;
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>Rad/s, world space.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? storedAngularVelocity : (Vector3)body.AngularVelocity;
        set
        {
            if (!Finite(value, nameof(angularVelocity)))
                return;
            if (body is null)
            {
                storedAngularVelocity = value;
                return;
            }
            body.AngularVelocity = value;
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Local offset (metres, in the body's rotated frame, unscaled) of the centre of mass from the transform's
    /// origin. Computed from the solid colliders until set; setting it keeps the transform where it is and
    /// recomputes the inertia about the new point. Setting the same value again costs nothing.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => centerOfMassValue;
        set
        {
            if (!Finite(value, nameof(centerOfMass)))
                return;
            customCenterOfMass = true;
            if (value == centerOfMassValue)
                return;
            if (body is null)
            {
                centerOfMassValue = value;
                return;
            }
            MoveCenterOfMass(value);
            ApplyMassAndInertia();
        }
    }

    /// <summary>World-space centre of mass, metres.</summary>
    public Vector3 worldCenterOfMass => body is null ? transform.TransformPoint(centerOfMassValue) : (Vector3)body.Position;

    /// <summary>Principal moments of inertia, kg·m², in the body frame. Setting overrides the value computed from the colliders.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            if (body is null)
                return customInertia ?? Vector3.Zero;
            JSymmetricMatrix.Inverse(body.InverseInertia, out var inertia);
            return new Vector3(inertia.M11, inertia.M22, inertia.M33);
        }
        set
        {
            if (!Finite(value, nameof(inertiaTensor)))
                return;
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
            {
                Debug.LogError($"Rigidbody {name}: inertiaTensor {value} needs three positive moments; keeping the current one.");
                return;
            }
            customInertia = value;
            if (body is not null)
                ApplyMassAndInertia();
        }
    }

    /// <summary>The transform origin the body is at, world space (not the centre of mass). Setting teleports.</summary>
    public Vector3 position
    {
        get => body is null ? transform.position : (Vector3)body.Position - Vector3.Transform(centerOfMassValue, rotation);
        set
        {
            if (!Finite(value, nameof(position)))
                return;
            transform.position = value;
            if (body is not null)
                Teleport(value, rotation);
        }
    }

    public Quaternion rotation
    {
        get => body is null ? transform.rotation : (Quaternion)body.Orientation;
        set
        {
            if (!BodyMath.IsFinite(value))
            {
                Debug.LogError($"Rigidbody {name}: refused the invalid rotation {value}.");
                return;
            }
            var origin = position;
            transform.rotation = value;
            if (body is not null)
                Teleport(origin, Quaternion.Normalize(value));
        }
    }

    /// <summary>The Jitter body. Exists while the body's object is active; its position is the centre of mass.</summary>
    internal RigidBody Body => body ?? EnsureBody();

    internal bool IsSimulated => body is not null;

    /// <summary>Velocities at the start of the current step, for the closing speed of new contacts.</summary>
    internal Vector3 PreStepVelocity { get; private set; }

    internal Vector3 PreStepAngularVelocity { get; private set; }

    internal Vector3 PreStepCenterOfMass { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForce)) || !CanTakeForces())
            return;
        switch (mode)
        {
            case ForceMode.Force:
                AccumulateForce(force, Vector3.Zero);
                break;
            case ForceMode.Acceleration:
                AccumulateForce(force * massValue, Vector3.Zero);
                break;
            case ForceMode.Impulse:
                body!.ApplyImpulse(force, true);
                break;
            default:
                body!.ApplyImpulse(force * massValue, true);
                break;
        }
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForceAtPosition)) || !Finite(worldPoint, nameof(AddForceAtPosition)) || !CanTakeForces())
            return;
        var value = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * massValue : force;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            AccumulateForce(value, Vector3.Cross(worldPoint - (Vector3)body!.Position, value));
            return;
        }
        JVector impulse = value;
        JVector point = worldPoint;
        body!.ApplyImpulse(impulse, point, true);
    }

    /// <summary>A torque in world space (N·m for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, nameof(AddTorque)) || !CanTakeForces())
            return;
        var target = body!;
        switch (mode)
        {
            case ForceMode.Force:
                AccumulateForce(Vector3.Zero, torque);
                return;
            case ForceMode.Acceleration:
                AccumulateForce(Vector3.Zero, BodyMath.ApplyInertia(target, torque));
                return;
            case ForceMode.Impulse:
                target.AngularVelocity += BodyMath.ApplyInverseInertia(target, torque);
                break;
            default:
                target.AngularVelocity += torque;
                break;
        }
        target.SetActivationState(true);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Velocity (m/s, world) of the body's material at a world point: v + ω × (p − centre of mass).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    /// <summary>Kinematic bodies travel there during the next step (pushing what is in the way); dynamic bodies are placed there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!Finite(target, nameof(MovePosition)))
            return;
        if (isKinematicValue)
        {
            hasTargetPosition = true;
            targetPosition = target;
            return;
        }
        position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (!BodyMath.IsFinite(target))
        {
            Debug.LogError($"Rigidbody {name}: refused the invalid rotation {target} in MoveRotation.");
            return;
        }
        if (isKinematicValue)
        {
            hasTargetRotation = true;
            targetRotation = Quaternion.Normalize(target);
            return;
        }
        rotation = target;
    }

    /// <summary>Whether the body is asleep. Sleep and WakeUp take effect at the start of the next step.</summary>
    public bool IsSleeping() => body is not null && !body.IsActive;

    public void WakeUp() => body?.SetActivationState(true);

    public void Sleep() => body?.SetActivationState(false);

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        if (body is not null)
            RefreshMassProperties();
    }

    public void ResetInertiaTensor()
    {
        customInertia = null;
        if (body is not null)
            ApplyMassAndInertia();
    }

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
        RefreshMassProperties();
        body!.SetActivationState(true);
    }

    /// <summary>Step 1: follows code that moved the transform, re-places moved child colliders, sets kinematic velocities.</summary>
    internal void PrepareStep(float deltaTime)
    {
        var target = body!;
        var own = transform;
        movedThisStep = false;
        if (own.hasChanged)
            FollowTransform(own);
        var rebuilt = false;
        foreach (var collider in colliders)
            rebuilt |= FollowCollider(collider, own);
        if (rebuilt)
            RefreshMassProperties();
        if (isKinematicValue)
            SetKinematicVelocities(target, deltaTime);
        ApplyDrag(target, deltaTime);
        ApplyMaterials(target);
        PreStepVelocity = target.Velocity;
        PreStepAngularVelocity = target.AngularVelocity;
        PreStepCenterOfMass = target.Position;
    }

    /// <summary>
    /// Step 2½, after the step listeners: the forces and torques added since the last step act over this one.
    /// Applied as the velocity change F·dt/m (and I⁻¹·τ·dt) so that they act in the very next step.
    /// </summary>
    internal void ApplyPendingForces(float deltaTime)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero)
            return;
        var target = body!;
        if (target.MotionType == MotionType.Dynamic)
        {
            target.Velocity = (Vector3)target.Velocity + pendingForce * (deltaTime / massValue);
            target.AngularVelocity = (Vector3)target.AngularVelocity + BodyMath.ApplyInverseInertia(target, pendingTorque) * deltaTime;
        }
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
    }

    /// <summary>Clears the change flags that <see cref="PrepareStep"/> read; done after every host looked at them.</summary>
    internal void ClearChangeFlags()
    {
        transform.hasChanged = false;
        foreach (var collider in colliders)
            collider.transform.hasChanged = false;
    }

    /// <summary>Step 4: kinematic arrival, angular speed limit, NaN recovery, then the pose write-back.</summary>
    internal void FinishStep()
    {
        var target = body!;
        if (isKinematicValue)
            ArriveAtTarget(target);
        else if (target.IsActive)
            GuardState(target);
        if (target.IsActive || movedThisStep)
        {
            Quaternion orientation = target.Orientation;
            transform.SetWorldPoseFromSimulation((Vector3)target.Position - Vector3.Transform(centerOfMassValue, orientation), orientation);
            foreach (var collider in colliders)
                collider.transform.hasChanged = false;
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
        created.EnableCcd = detectionMode != CollisionDetectionMode.Discrete;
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

    private void BuildCollider(Collider collider)
    {
        collider.BuildShapes(onBody: true);
        PlaceCollider(collider, transform);
        World.AttachShapes(body!, collider);
    }

    private void PlaceCollider(Collider collider, Transform own)
    {
        var inverse = Quaternion.Conjugate(own.rotation);
        var colliderTransform = collider.transform;
        collider.HostPosition = colliderTransform == own ? Vector3.Zero : Vector3.Transform(colliderTransform.position - own.position, inverse);
        collider.HostRotation = colliderTransform == own ? Quaternion.Identity : Quaternion.Normalize(inverse * colliderTransform.rotation);
        foreach (var shape in collider.Shapes)
            ((ColliderShape)shape).Place(collider.HostPosition, collider.HostRotation, centerOfMassValue);
    }

    private void FollowTransform(Transform own)
    {
        if (!isKinematicValue)
        {
            if (!PoseMatches(own))
                Teleport(own.position, own.rotation);
            return;
        }
        if (!hasTargetPosition)
        {
            hasTargetPosition = true;
            targetPosition = own.position;
        }
        if (!hasTargetRotation)
        {
            hasTargetRotation = true;
            targetRotation = own.rotation;
        }
    }

    /// <summary>True when the collider's geometry had to be rebuilt (its scale changed).</summary>
    private bool FollowCollider(Collider collider, Transform own)
    {
        var colliderTransform = collider.transform;
        if (!colliderTransform.hasChanged)
            return false;
        if (collider.ScaleChanged)
        {
            World.DetachShapes(body!, collider);
            BuildCollider(collider);
            return true;
        }
        if (colliderTransform == own)
            return false;
        var previousPosition = collider.HostPosition;
        var previousRotation = collider.HostRotation;
        PlaceCollider(collider, own);
        var moved = Vector3.DistanceSquared(previousPosition, collider.HostPosition) > 1e-10f
            || MathF.Abs(Quaternion.Dot(previousRotation, collider.HostRotation)) < 1f - 1e-7f;
        return moved;
    }

    private bool PoseMatches(Transform own)
    {
        var current = body!;
        Quaternion orientation = current.Orientation;
        var origin = (Vector3)current.Position - Vector3.Transform(centerOfMassValue, orientation);
        return Vector3.DistanceSquared(origin, own.position) < 1e-12f && MathF.Abs(Quaternion.Dot(orientation, own.rotation)) > 1f - 1e-9f;
    }

    private void Teleport(Vector3 origin, Quaternion orientation)
    {
        var current = body!;
        current.Orientation = orientation;
        current.Position = origin + Vector3.Transform(centerOfMassValue, orientation);
        current.SetActivationState(true);
        BodyWaker.WakeTouching(current);
        movedThisStep = true;
        RememberValidState(current);
    }

    private void SetKinematicVelocities(RigidBody target, float deltaTime)
    {
        if (!hasTargetPosition && !hasTargetRotation)
        {
            target.Velocity = JVector.Zero;
            target.AngularVelocity = JVector.Zero;
            return;
        }
        Quaternion orientation = target.Orientation;
        var goalRotation = hasTargetRotation ? targetRotation : orientation;
        var goalOrigin = hasTargetPosition ? targetPosition : (Vector3)target.Position - Vector3.Transform(centerOfMassValue, orientation);
        var goalCenter = goalOrigin + Vector3.Transform(centerOfMassValue, goalRotation);
        target.Velocity = (goalCenter - (Vector3)target.Position) / deltaTime;
        target.AngularVelocity = BodyMath.AngularVelocityBetween(orientation, goalRotation, deltaTime);
        targetPosition = goalOrigin;
        targetRotation = goalRotation;
        hasTargetPosition = hasTargetRotation = true;
        target.SetActivationState(true);
        movedThisStep = true;
    }

    private void ArriveAtTarget(RigidBody target)
    {
        if (!hasTargetPosition)
            return;
        target.Orientation = targetRotation;
        target.Position = targetPosition + Vector3.Transform(centerOfMassValue, targetRotation);
        hasTargetPosition = hasTargetRotation = false;
    }

    private void GuardState(RigidBody target)
    {
        if (!StateIsFinite(target))
        {
            Debug.LogError($"Rigidbody {name}: the simulation produced an invalid state; restoring the last valid one and stopping the body.");
            target.Position = lastValidPosition;
            target.Orientation = lastValidOrientation;
            target.Velocity = JVector.Zero;
            target.AngularVelocity = JVector.Zero;
            return;
        }
        Vector3 spin = target.AngularVelocity;
        var speed = spin.Length();
        if (speed > maxAngularVelocityValue)
            target.AngularVelocity = spin * (maxAngularVelocityValue / speed);
        RememberValidState(target);
    }

    private void RememberValidState(RigidBody target)
    {
        lastValidPosition = target.Position;
        lastValidOrientation = target.Orientation;
    }

    private static bool StateIsFinite(RigidBody target) =>
        BodyMath.IsFinite(target.Position) && BodyMath.IsFinite(target.Velocity) && BodyMath.IsFinite(target.AngularVelocity)
        && BodyMath.IsFinite((Quaternion)target.Orientation);

    private void ApplyMaterials(RigidBody target)
    {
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

    private void RefreshMassProperties()
    {
        if (!customCenterOfMass && BodyMass.TryCentroid(colliders, out var centroid) && centroid.LengthSquared() > 1e-12f)
            MoveCenterOfMass(centerOfMassValue + centroid);
        ApplyMassAndInertia();
    }

    /// <summary>Moves the centre of mass within the body; the transform origin stays where it is.</summary>
    private void MoveCenterOfMass(Vector3 value)
    {
        var current = body!;
        Quaternion orientation = current.Orientation;
        current.Position = (Vector3)current.Position + Vector3.Transform(value - centerOfMassValue, orientation);
        centerOfMassValue = value;
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.Shapes)
                ((ColliderShape)shape).Place(collider.HostPosition, collider.HostRotation, centerOfMassValue);
        }
        RememberValidState(current);
    }

    private void ApplyMassAndInertia()
    {
        var inertia = customInertia is { } principal ? BodyMass.Diagonal(principal) : BodyMass.Inertia(colliders, massValue);
        body!.SetMassInertia(inertia, massValue, false);
    }

    private bool CanTakeForces() => body is not null && !isKinematicValue;

    private void AccumulateForce(Vector3 force, Vector3 torque)
    {
        pendingForce += force;
        pendingTorque += torque;
        body!.SetActivationState(true);
    }

    /// <summary>
    /// Drag as Jitter's per-step damping factor: multiplying by 1 − c·dt/(1 + c·dt) is multiplying by 1/(1 + c·dt).
    /// Only touched when the drag or the step changes, so resting bodies can still fall asleep.
    /// </summary>
    private void ApplyDrag(RigidBody target, float deltaTime)
    {
        var linear = dragValue * deltaTime / (1f + dragValue * deltaTime);
        var angular = angularDragValue * deltaTime / (1f + angularDragValue * deltaTime);
        if (target.Damping != (linear, angular))
            target.Damping = (linear, angular);
    }

    private bool Finite(Vector3 value, string what)
    {
        if (BodyMath.IsFinite(value))
            return true;
        Debug.LogError($"Rigidbody {name}: refused the non-finite {what} {value}; the body keeps its state.");
        return false;
    }
}
