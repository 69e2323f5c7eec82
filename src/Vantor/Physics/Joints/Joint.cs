using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// Ties the <see cref="Rigidbody"/> on this object to <see cref="connectedBody"/> (or to the world when none).
/// The joint frame is taken from the two bodies' poses when the joint is enabled or its connected body is set:
/// that relative rotation is the rest pose that angles and limits are measured from. The Jitter constraints are
/// (re)built at the next physics step, so a joint may be configured after AddComponent in the same frame.
/// After every step the constraint forces are compared with <see cref="breakForce"/> and <see cref="breakTorque"/>;
/// a joint that breaks tells the scripts on its object (OnJointBreak) and is destroyed.
/// </summary>
public abstract partial class Joint : Component, IPhysicsStepListener, IPhysicsPostStepListener
{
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
    private bool reportedSetupError;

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

    private void CaptureRestPose() =>
        restRotation = Quaternion.Normalize(Quaternion.Conjugate(connected?.transform.rotation ?? Quaternion.Identity) * transform.rotation);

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
