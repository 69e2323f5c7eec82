using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

/// <summary>
/// Ties the <see cref="Rigidbody"/> on this object to <see cref="connectedBody"/> (or to the world when none).
/// The joint frame is taken from the two bodies' poses when the joint is enabled or its connected body is set:
/// that relative rotation is the rest pose that angles and limits are measured from. The Jitter constraints are
/// (re)built at the next physics step, so a joint may be configured after AddComponent in the same frame.
/// After every step the constraint forces are compared with <see cref="breakForce"/> and <see cref="breakTorque"/>;
/// a joint that breaks tells the scripts on its object (OnJointBreak) and is destroyed.
/// </summary>
public abstract class Joint : Component, IPhysicsStepListener, IPhysicsPostStepListener
{
    private readonly List<Constraint> constraints = new();
    private Rigidbody? connected;
    private Vector3 anchorValue;
    private Vector3 connectedAnchorValue;
    private bool autoConfigure = true;
    private Vector3 axisValue = Vector3.UnitX;
    private float breakForceValue = float.PositiveInfinity;
    private float breakTorqueValue = float.PositiveInfinity;
    private bool enableCollisionValue;
    private Quaternion restRotation = Quaternion.Identity;
    private PhysicsWorld? world;
    private bool needsBuild;
    private bool reanchor;
    private bool broken;
    private bool reportedSetupError;
    private RigidBody? builtOwn;
    private RigidBody? builtOther;
    private Vector3 builtOwnCenter;
    private Vector3 builtOtherCenter;
    private Vector3 ownAnchorInBody;
    private Vector3 otherAnchorInBody;
    private JointCollisionFilter? ignoringFilter;

    /// <summary>The body this one is tied to; null ties it to a fixed point in the world. Setting it takes the current poses as the rest pose.</summary>
    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            CaptureRestPose();
            Rebuild(reanchorConnected: true);
        }
    }

    /// <summary>The joint point in this object's local space (scaled with it), metres.</summary>
    public Vector3 anchor
    {
        get => anchorValue;
        set
        {
            if (!Finite(value, nameof(anchor)))
                return;
            anchorValue = value;
            Rebuild(reanchorConnected: true);
        }
    }

    /// <summary>
    /// The joint point on the connected body, in its local space (in world space without a connected body).
    /// Filled in from <see cref="anchor"/> when <see cref="autoConfigureConnectedAnchor"/> is on.
    /// </summary>
    public Vector3 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            if (!Finite(value, nameof(connectedAnchor)))
                return;
            connectedAnchorValue = value;
            Rebuild(reanchorConnected: false);
        }
    }

    /// <summary>When on (the default), the connected anchor is placed where the anchor is when the joint is built.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            autoConfigure = value;
            Rebuild(reanchorConnected: value);
        }
    }

    /// <summary>The main joint axis in this object's local space (normalised when used).</summary>
    public Vector3 axis
    {
        get => axisValue;
        set
        {
            if (!Finite(value, nameof(axis)) || value.LengthSquared() < 1e-12f)
            {
                Debug.LogError($"{GetType().Name} on {name}: the axis {value} must be a non-zero vector; keeping {axisValue}.");
                return;
            }
            axisValue = value;
            Rebuild(reanchorConnected: false);
        }
    }

    /// <summary>N; the joint breaks when the force it carries exceeds this (default infinity).</summary>
    public float breakForce
    {
        get => breakForceValue;
        set => breakForceValue = Threshold(value, nameof(breakForce), breakForceValue);
    }

    /// <summary>N·m; the joint breaks when the torque it carries exceeds this (default infinity).</summary>
    public float breakTorque
    {
        get => breakTorqueValue;
        set => breakTorqueValue = Threshold(value, nameof(breakTorque), breakTorqueValue);
    }

    /// <summary>Whether the two joined bodies collide with each other (default false).</summary>
    public bool enableCollision
    {
        get => enableCollisionValue;
        set
        {
            enableCollisionValue = value;
            Rebuild(reanchorConnected: false);
        }
    }

    /// <summary>N: the force the joint carried in the last physics step.</summary>
    public float currentForce { get; private set; }

    /// <summary>N·m: the torque the joint carried in the last physics step.</summary>
    public float currentTorque { get; private set; }

    /// <summary>The Jitter body of this object's <see cref="Rigidbody"/>; constraints take it as their second body.</summary>
    private protected RigidBody OwnBody => builtOwn!;

    /// <summary>The connected Jitter body, or the world's fixed body.</summary>
    private protected RigidBody OtherBody => builtOther!;

    private protected Jitter2.World JitterWorld => world!.World;

    private protected bool IsBuilt => builtOwn is not null;

    /// <summary>The orientation this body has in the rest pose, given where the connected body is now (world space).</summary>
    private protected Quaternion RestOrientation => Quaternion.Normalize((Quaternion)OtherBody.Orientation * restRotation);

    /// <summary>The anchor on this body, world space, as the bodies are now.</summary>
    private protected Vector3 OwnAnchorWorld => FromBody(OwnBody, ownAnchorInBody);

    /// <summary>The connected anchor, world space, as the bodies are now.</summary>
    private protected Vector3 OtherAnchorWorld => FromBody(OtherBody, otherAnchorInBody);

    internal override void HandleEnable()
    {
        world = gameObject.Graph.Runtime.Physics;
        world.AddStepListener(this);
        world.AddPostStepListener(this);
        CaptureRestPose();
        Rebuild(reanchorConnected: true);
    }

    internal override void HandleDisable()
    {
        Teardown();
        world?.RemoveStepListener(this);
        world?.RemovePostStepListener(this);
    }

    void IPhysicsStepListener.OnPhysicsStep(float deltaTime)
    {
        if (broken || !EnsureBuilt())
            return;
        BeforeSolve(deltaTime);
    }

    void IPhysicsPostStepListener.OnPostPhysicsStep(float deltaTime)
    {
        if (!IsBuilt)
            return;
        var substep = deltaTime / Math.Max(1, JitterWorld.SubstepCount);
        MeasureImpulses(out var linearSquared, out var angularSquared);
        currentForce = MathF.Sqrt(linearSquared) / substep;
        currentTorque = MathF.Sqrt(angularSquared) / substep + ExtraTorque;
        if (currentForce > breakForceValue)
            Break(currentForce);
        else if (currentTorque > breakTorqueValue)
            Break(currentTorque);
        else
            AfterSolve(deltaTime);
    }

    /// <summary>
    /// Creates the constraints that keep the anchors together (called with the bodies where they are now), with
    /// <paramref name="ownAnchor"/> and <paramref name="otherAnchor"/> the two joint points in world space.
    /// </summary>
    private protected abstract void CreateLinear(Vector3 ownAnchor, Vector3 otherAnchor);

    /// <summary>
    /// Creates the constraints on the relative rotation, called while this body is turned to its rest pose
    /// (<paramref name="restOrientation"/>, world space) so that the rest pose is their zero.
    /// </summary>
    private protected abstract void CreateAngular(Quaternion restOrientation);

    /// <summary>Sums of squared impulses (N·s, N·m·s) of the last substep, linear and angular.</summary>
    private protected abstract void MeasureImpulses(out float linearSquared, out float angularSquared);

    /// <summary>Torque (N·m) this joint applies itself (springs), added to the solver's for breaking.</summary>
    private protected virtual float ExtraTorque => 0f;

    /// <summary>Runs before each world step once the constraints exist (springs, drives).</summary>
    private protected virtual void BeforeSolve(float deltaTime) { }

    /// <summary>Runs after each world step the joint survived (limit bounces).</summary>
    private protected virtual void AfterSolve(float deltaTime) { }

    private protected T Add<T>() where T : Constraint, new()
    {
        var constraint = JitterWorld.CreateConstraint<T>(OtherBody, OwnBody);
        constraints.Add(constraint);
        return constraint;
    }

    /// <summary>Keeps the relative rotation of the rest pose; call while this body is turned to it.</summary>
    private protected FixedAngle AddWeld()
    {
        var weld = Add<FixedAngle>();
        weld.Initialize();
        weld.Softness = JointTuning.AngularSoftness;
        return weld;
    }

    /// <summary>The line through the joint points along <paramref name="localAxis"/> (this object's space) as the bodies are now.</summary>
    private protected HingeLine HingeAbout(Vector3 localAxis) =>
        new(OwnBody, OtherBody, Turn(OwnBody.Orientation, localAxis), OwnAnchorWorld, OtherAnchorWorld);

    /// <summary>Keeps the two anchors (world space) together.</summary>
    private protected BallSocket AddBallSocket(Vector3 ownAnchor, Vector3 otherAnchor)
    {
        var socket = Add<BallSocket>();
        socket.Initialize(otherAnchor);
        socket.Anchor2 = ownAnchor;
        socket.Softness = JointTuning.LinearSoftness;
        return socket;
    }

    /// <summary>A world axis of the joint frame: <paramref name="local"/> turned by this body's orientation.</summary>
    private protected static Vector3 Turn(Quaternion orientation, Vector3 local) => Vector3.Normalize(Vector3.Transform(local, orientation));

    /// <summary>Marks the constraints for rebuilding at the next step, after a change to the joint's layout.</summary>
    private protected void Rebuild(bool reanchorConnected)
    {
        needsBuild = true;
        reanchor |= reanchorConnected && autoConfigure;
    }

    private void CaptureRestPose() =>
        restRotation = Quaternion.Normalize(Quaternion.Conjugate(connected?.transform.rotation ?? Quaternion.Identity) * transform.rotation);

    private bool EnsureBuilt()
    {
        var own = GetComponent<Rigidbody>();
        if (own is null || !own.IsSimulated || connected is { IsSimulated: false } || (connected is not null && connected.IsDestroyed))
        {
            if (own is null)
                ReportSetupError("needs a Rigidbody on its object");
            Teardown();
            return false;
        }
        if (ReferenceEquals(own, connected))
        {
            ReportSetupError("cannot connect a body to itself");
            Teardown();
            return false;
        }
        var ownBody = own.Body;
        var otherBody = connected?.Body ?? world!.World.NullBody;
        var current = !needsBuild && builtOwn == ownBody && builtOther == otherBody && builtOwnCenter == own.centerOfMass
            && builtOtherCenter == (connected?.centerOfMass ?? Vector3.Zero) && constraints.TrueForAll(static c => c.IsValid);
        if (current)
            return true;
        Teardown();
        Build(own, ownBody, otherBody);
        return true;
    }

    private void Build(Rigidbody own, RigidBody ownBody, RigidBody otherBody)
    {
        var ownAnchor = transform.TransformPoint(anchorValue);
        if (reanchor)
            connectedAnchorValue = connected is null ? ownAnchor : connected.transform.InverseTransformPoint(ownAnchor);
        var otherAnchor = connected is null ? connectedAnchorValue : connected.transform.TransformPoint(connectedAnchorValue);
        builtOwn = ownBody;
        builtOther = otherBody;
        builtOwnCenter = own.centerOfMass;
        builtOtherCenter = connected?.centerOfMass ?? Vector3.Zero;
        needsBuild = false;
        reanchor = false;
        ownAnchorInBody = ToBody(ownBody, ownAnchor);
        otherAnchorInBody = ToBody(otherBody, otherAnchor);

        CreateLinear(ownAnchor, otherAnchor);
        var current = ownBody.Orientation;
        ownBody.Orientation = RestOrientation;
        CreateAngular(RestOrientation);
        ownBody.Orientation = current;

        if (!enableCollisionValue && connected is not null)
        {
            ignoringFilter = JointCollisionFilter.Of(JitterWorld);
            ignoringFilter.Ignore(JitterWorld, ownBody, otherBody);
        }
        ownBody.SetActivationState(true);
        otherBody.SetActivationState(true);
    }

    private void Teardown()
    {
        if (builtOwn is null)
            return;
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid)
                JitterWorld.Remove(constraint);
        }
        constraints.Clear();
        ignoringFilter?.Restore(builtOwn, builtOther!);
        ignoringFilter = null;
        if (builtOwn.IsValid)
            builtOwn.SetActivationState(true);
        if (builtOther!.IsValid && builtOther.MotionType != MotionType.Static)
            builtOther.SetActivationState(true);
        builtOwn = null;
        builtOther = null;
        currentForce = 0f;
        currentTorque = 0f;
        OnTeardown();
    }

    /// <summary>Drops references to constraints that were just removed.</summary>
    private protected abstract void OnTeardown();

    private void Break(float force)
    {
        broken = true;
        Teardown();
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script || !script.Has(ScriptCallbacks.OnJointBreak) || !script.isActiveAndEnabled)
                continue;
            try
            {
                script.OnJointBreak(force);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
        Destroy(this);
    }

    private static Vector3 ToBody(RigidBody body, Vector3 world) =>
        Vector3.Transform(world - (Vector3)body.Position, Quaternion.Conjugate(body.Orientation));

    private static Vector3 FromBody(RigidBody body, Vector3 local) => (Vector3)body.Position + Vector3.Transform(local, (Quaternion)body.Orientation);

    private void ReportSetupError(string problem)
    {
        if (reportedSetupError)
            return;
        reportedSetupError = true;
        Debug.LogError($"{GetType().Name} on {name} {problem}; the joint does nothing.");
    }

    private bool Finite(Vector3 value, string property)
    {
        if (BodyMath.IsFinite(value))
            return true;
        Debug.LogError($"{GetType().Name} on {name}: refused the non-finite {property} {value}.");
        return false;
    }

    private float Threshold(float value, string property, float current)
    {
        if (value > 0f)
            return value;
        Debug.LogError($"{GetType().Name} on {name}: {property} {value} must be positive (infinity = unbreakable); keeping {current}.");
        return current;
    }
}
