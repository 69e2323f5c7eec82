using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// A body panel (door, bonnet, boot lid, bumper) that is fixed to the car, hangs from it on a hinge once damage has
/// loosened it, and falls off when the hinge tears, breaks or the wind of travel has pulled at it long enough.
/// Only the damage controller's restore fixes it again.
/// </summary>
public class DetachableObject : Script
{
    /// <summary>Squared distance (m²) the hinge point may wander from where it was made before the part counts as torn off.</summary>
    private const float TornDistanceSquared = 0.25f;

    /// <summary>Mass of the loose part's body, kg; taken off the car's body mass.</summary>
    public float Mass = 0.1f;

    public float Drag;

    public float AngularDrag = 0.05f;

    /// <summary>Damage needed to loosen the part. 0: loose from the start. Negative: never loosened by damage.</summary>
    public float LooseForce = 1f;

    /// <summary>Force (N) at which the physics engine breaks the hinge.</summary>
    public float BreakForce = 25f;

    /// <summary>Candidate hinges; one is picked at random when the part loosens.</summary>
    public PartJoint[] Joints = [];

    /// <summary>Part-local points tested against the dent radius of each impact.</summary>
    public Vector3[] DamageCheckPoints = [Vector3.Zero];

    /// <summary>Damage accumulates in <see cref="LooseHealth"/> instead of being compared per hit.</summary>
    public bool UseLoseHealth = true;

    /// <summary>Switch the part's colliders off while it hangs.</summary>
    public bool DisableCollidersBeetwenLoseAndDetach;

    public event Action? OnLoseAction;

    public event Action? OnDetachAction;

    /// <summary>The damageable children were killed.</summary>
    public bool ChildsIsDestroyed { get; private set; }

    /// <summary>Damageable parts below this part, killed when it loosens.</summary>
    public DamageableObject[] DestroyableChilds { get; private set; } = [];

    /// <summary>Every collider below the part, inactive ones included, with its enabled flag at start.</summary>
    public Dictionary<Collider, bool> CollidersWithState { get; } = new();

    public Transform TR { get; private set; } = null!;

    /// <summary>The part's own body once loose.</summary>
    public Rigidbody? RB { get; private set; }

    /// <summary>The body of the highest ancestor that has one: the car's body.</summary>
    public Rigidbody? ParentBody { get; private set; }

    public VehicleDamageController? VehicleDamageController { get; private set; }

    public VehicleController? Vehicle { get; private set; }

    /// <summary>The hinge anchor in the parent's frame when the hinge was made.</summary>
    public Vector3 OnStartJointPos { get; private set; }

    /// <summary>Damage still needed to loosen the part.</summary>
    public float LooseHealth { get; private set; }

    public bool IsLoose { get; private set; }

    public bool IsDetached { get; private set; }

    /// <summary>The hinge while the part hangs.</summary>
    public HingeJoint? Hinge { get; private set; }

    public Vector3 InitialPos { get; private set; }

    public Quaternion InitialRot { get; private set; }

    public Transform? InitialParent { get; private set; }

    /// <summary>The hinge picked when the part loosened.</summary>
    public PartJoint? chosenJoint { get; private set; }

    /// <summary>Seconds spent above the detach speed.</summary>
    public float DetachTimer { get; private set; }

    protected override void Start()
    {
        TR = transform;
        DestroyableChilds = GetComponentsInChildren<DamageableObject>();
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
            CollidersWithState[collider] = collider.enabled;
        ParentBody = TR.GetTopmostParentComponent<Rigidbody>();
        VehicleDamageController = GetComponentInParent<VehicleDamageController>();
        if (VehicleDamageController is not null)
            Vehicle = VehicleDamageController.GetComponent<VehicleController>();
        InitialPos = TR.localPosition;
        InitialRot = TR.localRotation;
        InitialParent = TR.parent;
        LooseHealth = LooseForce;
        if (LooseForce == 0f)
            SetAsLoose();
    }

    protected override void Update()
    {
        if (!IsLoose)
            return;
        if (!ChildsIsDestroyed)
        {
            foreach (var child in DestroyableChilds)
            {
                if (child.Alive())
                    child.Kill();
            }
            ChildsIsDestroyed = true;
        }

        var torn = IsTorn();
        if (Hinge.Alive() && chosenJoint is { UseDetachSpeed: true } joint && Vehicle is not null)
        {
            var speed = Vehicle.CurrentSpeed;
            var share = joint.maxDetachSpeed == 0f ? 0f : Mathf.Clamp01(speed / joint.maxDetachSpeed);
            var direction = joint.carDirection * Vehicle.VehicleDirection;
            var spring = Hinge.spring;
            Hinge.spring = new JointSpring(
                joint.springForce + share * (joint.springForceMaxSpeed - joint.springForce),
                spring.damper,
                direction >= 0 ? joint.springTargetPositionMaxSpeed : joint.springTargetPosition);
            Hinge.useSpring = true;
            if (speed > joint.maxDetachSpeed && direction >= 0)
            {
                DetachTimer += Time.deltaTime;
                if (DetachTimer >= joint.DetachTime || torn)
                    Detach();
                return;
            }
            DetachTimer = 0f;
        }
        if (torn)
            Detach();
    }

    /// <summary>While the part hangs, what it hits dents the car and sounds like the car.</summary>
    public override void OnCollisionEnter(Collision collision)
    {
        if (!IsLoose || IsDetached)
            return;
        if (VehicleDamageController.Alive())
            VehicleDamageController.OnCollision(collision, false);
        if (Vehicle.Alive())
            Vehicle.OnCollisionEnter(collision);
    }

    /// <summary>The physics engine removed the hinge: the part falls off.</summary>
    protected override void OnJointBreak(float breakForce)
    {
        Hinge = null;
        Detach();
    }

    /// <summary>Damage from an impact, once per damage check point in reach.</summary>
    public void SetDamageForce(float force)
    {
        if (IsLoose || LooseForce <= 0f)
            return;
        if (UseLoseHealth)
        {
            LooseHealth -= force;
            if (LooseHealth <= 0f)
                SetAsLoose();
        }
        else if (force >= LooseForce)
        {
            SetAsLoose();
        }
    }

    /// <summary>Makes the part hang from a hinge picked at random, or fall free when there is no car body above it.</summary>
    public void SetAsLoose()
    {
        if (IsLoose)
            return;
        IsLoose = true;
        RB = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        RB.mass = Mass;
        RB.drag = Drag;
        RB.angularDrag = AngularDrag;
        if (DisableCollidersBeetwenLoseAndDetach)
        {
            foreach (var collider in CollidersWithState.Keys)
                collider.enabled = false;
        }

        if (ParentBody.Alive())
        {
            ParentBody.mass -= Mass;
            RB.velocity = ParentBody.GetPointVelocity(TR.position);
            RB.angularVelocity = ParentBody.angularVelocity;
            if (Joints.Length > 0)
                Hang(Joints[Runtime.Current.Random.Range(0, Joints.Length)]);
        }
        else
        {
            TR.SetParent(null, true);
        }
        OnLoseAction.SafeInvoke();
    }

    /// <summary>Makes the part fall off: the hinge goes, every collider works, and the part leaves the car.</summary>
    public void Detach()
    {
        enabled = false;
        IsDetached = true;
        if (Hinge.Alive())
        {
            DestroyImmediate(Hinge);
            if (RB.Alive())
                RB.velocity *= 0.5f;
        }
        Hinge = null;
        foreach (var collider in CollidersWithState.Keys)
            collider.enabled = true;
        TR.SetParent(null, true);
        OnDetachAction.SafeInvoke();
    }

    /// <summary>Fixes the part again at its start pose, with its colliders' start flags and a fresh <see cref="LooseHealth"/>.</summary>
    public void RestoreObject()
    {
        if (Hinge.Alive())
            DestroyImmediate(Hinge);
        Hinge = null;
        // Colliders join the body above them when they are switched on, so they go off while the part moves home.
        foreach (var collider in CollidersWithState.Keys)
            collider.enabled = false;
        if (RB.Alive() && LooseForce > 0f)
        {
            DestroyImmediate(RB);
            RB = null;
        }

        enabled = true;
        IsLoose = false;
        ChildsIsDestroyed = false;
        DetachTimer = 0f;
        TR.SetParent(InitialParent, false);
        IsDetached = false;
        TR.localPosition = InitialPos;
        TR.localRotation = InitialRot;
        foreach (var (collider, startEnabled) in CollidersWithState)
            collider.enabled = startEnabled;
        LooseHealth = LooseForce;
        if (LooseForce == 0f)
            SetAsLoose();
    }

    private void Hang(PartJoint joint)
    {
        chosenJoint = joint;
        var hinge = gameObject.AddComponent<HingeJoint>();
        hinge.connectedBody = ParentBody;
        hinge.autoConfigureConnectedAnchor = false;
        hinge.anchor = joint.hingeAnchor;
        hinge.axis = joint.hingeAxis;
        hinge.connectedAnchor = InitialPos + joint.hingeAnchor;
        hinge.enableCollision = false;
        hinge.useLimits = joint.useLimits;
        hinge.limits = new JointLimits(joint.minLimit, joint.maxLimit, joint.bounciness);
        hinge.useSpring = joint.useSpring;
        hinge.spring = new JointSpring(joint.springForce, joint.springDamper, joint.springTargetPosition);
        hinge.breakForce = BreakForce;
        hinge.breakTorque = float.PositiveInfinity;
        Hinge = hinge;
        if (TR.parent is { } parent)
            OnStartJointPos = parent.InverseTransformPoint(TR.TransformPoint(joint.hingeAnchor));
    }

    /// <summary>No hinge, or a hinge point that has wandered off from where it was made.</summary>
    private bool IsTorn()
    {
        if (!Hinge.Alive())
            return true;
        if (TR.parent is not { } parent)
            return false;
        var hingePoint = parent.InverseTransformPoint(TR.TransformPoint(Hinge.anchor));
        return Vector3.DistanceSquared(hingePoint, OnStartJointPos) > TornDistanceSquared;
    }
}
