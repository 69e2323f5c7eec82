using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// A suspended, driven, braked and steered wheel of the <see cref="Rigidbody"/> above it. Each physics step it probes
/// the ground along the transform's down axis, pushes the body up with its spring and damper, and applies tyre forces
/// from the slip of the contact patch; the reaction goes to a dynamic ground body. The hub sits at
/// <see cref="center"/> at full compression and <see cref="suspensionDistance"/> below it at full extension.
/// </summary>
public sealed class WheelCollider : Behaviour, IPhysicsStepListener
{
    // Slip ratio and slip angle are normalised by the ground speed, but never by less than this (m/s), so both stay
    // finite and small at rest.
    private const float SlipReferenceFloor = 1f;

    // The spin is clamped to this rim speed (m/s), far beyond any speed the game reaches.
    private const float MaxRimSpeed = 250f;

    // The probe starts this share of the radius above the top of the travel, so a wheel at full compression still
    // begins its sweep clear of the ground.
    private const float ProbeClearance = 0.5f;

    // Ground rising under a fast wheel (a ramp) may climb this many metres per metre travelled within one step;
    // the probe starts that much higher so the wheel cannot pass under the surface between two steps.
    private const float ClimbAllowance = 0.6f;

    private const float MaxProbeLift = 2f;

    private Rigidbody? body;
    private SprungMassGroup? group;
    private PhysicsWorld? world;
    private StaticFrictionHold hold;
    private WheelHit lastHit;
    private float angularVelocity;
    private float spinAngle;
    private float compression;
    private float appliedSteer;
    private float substepSpeedThreshold = 5f;
    private int substepsBelowThreshold = 10;
    private int substepsAboveThreshold = 5;
    private string? reportedProblem;
    private bool reportedMissingBody;
    private bool reportedBadInput;

    /// <summary>Tyre radius, m.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Mass of the wheel, kg; its spin inertia is that of a disc, ½·m·r².</summary>
    public float mass { get; set; } = 20f;

    /// <summary>Rolling resistance of the axle, N·m per rad/s of spin.</summary>
    public float wheelDampingRate { get; set; } = 0.25f;

    /// <summary>Suspension travel, m.</summary>
    public float suspensionDistance { get; set; } = 0.3f;

    /// <summary>
    /// Height above the contact point, along the suspension, where the wheel's forces act on the body, m. Higher
    /// points give the tyre forces less leverage to roll and pitch the body.
    /// </summary>
    public float forceAppPointDistance { get; set; }

    /// <summary>The hub at full compression, in the wheel object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Spring N/m, damper N·s/m; targetPosition is where along the travel the spring is relaxed (1 = fully extended).</summary>
    public JointSpring suspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve forwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve sidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque on the axle, N·m (negative drives backwards).</summary>
    public float motorTorque { get; set; }

    /// <summary>Brake torque, N·m (values below zero count as zero).</summary>
    public float brakeTorque { get; set; }

    /// <summary>Steering angle about the wheel's up axis, degrees; positive turns right.</summary>
    public float steerAngle { get; set; }

    /// <summary>Spin in revolutions per minute, positive rolling forward.</summary>
    public float rpm => angularVelocity * 60f / (2f * MathF.PI);

    public bool isGrounded { get; private set; }

    /// <summary>Spins the wheel as if rolling without slip at <paramref name="groundSpeed"/> m/s, for a vehicle placed already moving.</summary>
    public void SetRollingSpeed(float groundSpeed)
    {
        if (!float.IsFinite(groundSpeed) || !(radius > 0f))
        {
            Debug.LogWarning($"WheelCollider '{name}': cannot roll at {groundSpeed} m/s with radius {radius}; the spin is unchanged.");
            return;
        }
        angularVelocity = groundSpeed / radius;
    }

    /// <summary>The share of the body's mass this wheel carries, kg.</summary>
    public float sprungMass { get; private set; }

    public Rigidbody? attachedRigidbody => body;

    /// <summary>The ground contact of the last physics step; false (and a cleared hit) while airborne.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = lastHit;
        return isGrounded;
    }

    /// <summary>The hub's world position with the current suspension travel, and its rotation with steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Transform own = transform;
        Quaternion ownRotation = own.rotation;
        position = own.TransformPoint(center) - Quat.Up(ownRotation) * (suspensionDistance - compression);
        rotation = ownRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, appliedSteer * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    /// <summary>
    /// How finely the spin is integrated against the tyre: <paramref name="stepsBelowThreshold"/> sub-steps per physics
    /// step while the body is slower than <paramref name="speedThreshold"/> m/s, else <paramref name="stepsAboveThreshold"/>.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold)
    {
        if (!(speedThreshold >= 0f) || stepsBelowThreshold < 1 || stepsAboveThreshold < 1)
        {
            Debug.LogWarning($"WheelCollider '{name}': ConfigureVehicleSubsteps needs a speed of zero or more and at least one "
                + $"sub-step (got {speedThreshold}, {stepsBelowThreshold}, {stepsAboveThreshold}); keeping the previous setting.");
            return;
        }

        substepSpeedThreshold = speedThreshold;
        substepsBelowThreshold = stepsBelowThreshold;
        substepsAboveThreshold = stepsAboveThreshold;
    }

    internal override void HandleEnable()
    {
        world = gameObject.Graph.Runtime.Physics;
        world.AddStepListener(this);
        // A body added later in the same build is picked up at the first step, which also reports a missing one.
        ResolveBody(report: false);
    }

    internal override void HandleDisable()
    {
        world?.RemoveStepListener(this);
        world = null;
        group?.Leave(this);
        group = null;
        body = null;
        Lift();
    }

    void IPhysicsStepListener.OnPhysicsStep(float deltaTime)
    {
        if (!ResolveBody(report: true) || !SettingsUsable())
        {
            Lift();
            return;
        }

        Rigidbody owner = body!;
        float motor = Sanitised(motorTorque);
        float brake = MathF.Max(Sanitised(brakeTorque), 0f);
        appliedSteer = Sanitised(steerAngle);

        Transform own = transform;
        Quaternion wheelRotation = own.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, appliedSteer * Mathf.Deg2Rad);
        Vector3 up = Vector3.Normalize(Quat.Up(own.rotation));
        Vector3 top = own.TransformPoint(center);
        float travel = suspensionDistance;
        Vector3 topVelocity = owner.GetPointVelocity(top);
        float lift = ProbeLift(topVelocity, up, deltaTime);
        // The probe also reaches as far below full extension as the body will fall in this step.
        float fall = MathF.Min(MathF.Max(-Vector3.Dot(topVelocity, up), 0f) * deltaTime, MaxProbeLift);

        if (!WheelGroundProbe.Probe(world!, top + up * lift, -up, radius, lift + travel + fall, owner, out WheelContact contact))
        {
            SpinFree(deltaTime, motor, brake);
            return;
        }

        Vector3 normal = Vector3.Normalize(contact.Normal);
        Vector3 forward = Vector3.Cross(Quat.Right(wheelRotation), normal);
        if (!(forward.LengthSquared() > 1e-8f))
        {
            SpinFree(deltaTime, motor, brake);
            return;
        }

        forward = Vector3.Normalize(forward);
        Vector3 sideways = Vector3.Cross(normal, forward);
        Vector3 groundVelocity = contact.Rigidbody?.GetPointVelocity(contact.Point) ?? Vector3.Zero;
        Vector3 patchVelocity = owner.GetPointVelocity(contact.Point) - groundVelocity;
        float forwardSpeed = Vector3.Dot(patchVelocity, forward);
        float sidewaysSpeed = Vector3.Dot(patchVelocity, sideways);
        float closingSpeed = -Vector3.Dot(patchVelocity, normal);

        float carried = group!.SprungMassOf(this, owner);
        sprungMass = carried;
        var contactMass = new ContactMass(owner);
        // A stop never needs to carry more than the body's weight at this point, whatever share it has of the rest.
        float stopMass = MathF.Min(carried, contactMass.Along(contact.Point, normal));
        float lateralMass = contactMass.Along(contact.Point, sideways) / group.WheelCount;
        float gapToStop = contact.HubDistance - lift;
        if (contact.HubDistance > lift + travel)
        {
            // Not touching yet, but falling fast enough to pass the whole travel within this step.
            float catching = SuspensionModel.BumpStopForce(stopMass, gapToStop, closingSpeed, 0f, deltaTime);
            if (catching > 0f)
                ApplyWheelForce(owner, contact, normal * catching, up);
            SpinFree(deltaTime, motor, brake);
            return;
        }

        float load = SuspensionLoad(travel, travel - gapToStop, closingSpeed, deltaTime);
        load += SuspensionModel.BumpStopForce(stopMass, gapToStop, closingSpeed, load, deltaTime);

        float reference = MathF.Max(MathF.Abs(forwardSpeed), SlipReferenceFloor);
        float slipAngle = MathF.Atan2(sidewaysSpeed, reference);
        int substeps = owner.velocity.Length() < substepSpeedThreshold ? substepsBelowThreshold : substepsAboveThreshold;
        float longitudinal, lateral;
        if (MathF.Sqrt(forwardSpeed * forwardSpeed + sidewaysSpeed * sidewaysSpeed) < StaticFrictionHold.StickSpeed)
        {
            float forwardMass = contactMass.Along(contact.Point, forward) / group.WheelCount;
            StickingForces(deltaTime, motor, brake, forwardSpeed, sidewaysSpeed, slipAngle, load, forwardMass, lateralMass, substeps,
                out longitudinal, out lateral);
        }
        else
        {
            hold.Release();
            Spin(deltaTime, motor, brake, forwardSpeed, slipAngle, load, substeps, out longitudinal, out lateral);
            // Friction never reverses a slide within a step.
            float stopping = lateralMass * MathF.Abs(sidewaysSpeed) / deltaTime;
            lateral = Math.Clamp(lateral, -stopping, stopping);
        }

        ApplyWheelForce(owner, contact, normal * load + forward * longitudinal + sideways * lateral, up);

        isGrounded = true;
        lastHit = new WheelHit
        {
            point = contact.Point,
            normal = normal,
            forwardDir = forward,
            sidewaysDir = sideways,
            force = load,
            forwardSlip = (angularVelocity * radius - forwardSpeed) / reference,
            sidewaysSlip = slipAngle,
            collider = contact.Collider,
        };
    }

    /// <summary>Spring and damper, N along the normal; updates the compression.</summary>
    private float SuspensionLoad(float travel, float reach, float closingSpeed, float deltaTime)
    {
        float newCompression = Math.Clamp(reach, 0f, travel);
        // A wheel touching down has no compression history; the ground's approach is its compression rate.
        float compressionSpeed = isGrounded ? (newCompression - compression) / deltaTime : MathF.Max(closingSpeed, 0f);
        compression = newCompression;
        return SuspensionModel.SpringDamperForce(suspensionSpring, travel, newCompression, compressionSpeed);
    }

    private void ApplyWheelForce(Rigidbody owner, in WheelContact contact, Vector3 force, Vector3 up)
    {
        owner.AddForceAtPosition(force, contact.Point + up * forceAppPointDistance);
        if (contact.Rigidbody is { isKinematic: false } ground && ground != owner)
            ground.AddForceAtPosition(-force, contact.Point);
    }

    /// <summary>The wheel is off the ground: it spins under its own torques and the suspension hangs.</summary>
    private void SpinFree(float deltaTime, float motor, float brake)
    {
        Spin(deltaTime, motor, brake, 0f, 0f, 0f, 1, out _, out _);
        Lift();
    }

    /// <summary>Tyre forces while the contact patch barely moves: static friction up to the tyre's peak grip.</summary>
    private void StickingForces(float deltaTime, float motor, float brake, float forwardSpeed, float sidewaysSpeed, float slipAngle,
        float load, float forwardMass, float lateralMass, int substeps, out float longitudinal, out float lateral)
    {
        float forwardGrip = forwardFriction.PeakGrip * load;
        float sidewaysGrip = sidewaysFriction.PeakGrip * load;
        float lateralHold = hold.Lateral(sidewaysSpeed, lateralMass, deltaTime);

        // The brake can stop what spin is left within this step; the wheel then stays locked if the brake also
        // withstands the torque the held tyre and the motor put on it.
        if (brake > 0f && MathF.Abs(angularVelocity) * Inertia <= brake * deltaTime)
        {
            float longitudinalHold = hold.Longitudinal(forwardSpeed, forwardMass, deltaTime);
            if (MathF.Abs(motor - longitudinalHold * radius) <= brake)
            {
                angularVelocity = 0f;
                float scale = EllipseScale(longitudinalHold, lateralHold, forwardGrip, sidewaysGrip);
                hold.Slide(scale);
                longitudinal = longitudinalHold * scale;
                lateral = lateralHold * scale;
                return;
            }
        }

        hold.ReleaseLongitudinal();
        Spin(deltaTime, motor, brake, forwardSpeed, slipAngle, load, substeps, out longitudinal, out _);
        float used = forwardGrip > 0f ? Math.Clamp(longitudinal / forwardGrip, -1f, 1f) : 1f;
        float room = sidewaysGrip * MathF.Sqrt(1f - used * used);
        if (MathF.Abs(lateralHold) > room)
        {
            hold.Slide(room / MathF.Abs(lateralHold));
            lateral = MathF.CopySign(room, lateralHold);
        }
        else
        {
            lateral = lateralHold;
        }
    }

    private void Spin(float deltaTime, float motor, float brake, float forwardSpeed, float slipAngle, float load, int substeps,
        out float longitudinal, out float lateral)
    {
        var input = new WheelSpinInput
        {
            Radius = radius,
            Inertia = Inertia,
            MotorTorque = motor,
            BrakeTorque = brake,
            DampingRate = wheelDampingRate,
            ForwardSpeed = forwardSpeed,
            SlipReferenceSpeed = MathF.Max(MathF.Abs(forwardSpeed), SlipReferenceFloor),
            SlipAngle = slipAngle,
            Load = load,
            ForwardFriction = forwardFriction,
            SidewaysFriction = sidewaysFriction,
            MaxAngularVelocity = MaxRimSpeed / radius,
        };
        WheelSpinSolver.Step(ref angularVelocity, input, deltaTime, substeps, out longitudinal, out lateral);
        spinAngle = (spinAngle + angularVelocity * deltaTime) % (2f * MathF.PI);
    }

    private float Inertia => 0.5f * mass * radius * radius;

    private float ProbeLift(Vector3 velocity, Vector3 up, float deltaTime)
    {
        float along = Vector3.Dot(velocity, up);
        float across = (velocity - up * along).Length();
        float lift = radius * ProbeClearance + (MathF.Max(-along, 0f) + across * ClimbAllowance) * deltaTime;
        return float.IsFinite(lift) ? MathF.Min(lift, MaxProbeLift) : MaxProbeLift;
    }

    private static float EllipseScale(float longitudinal, float lateral, float forwardGrip, float sidewaysGrip)
    {
        if (!(forwardGrip > 0f) || !(sidewaysGrip > 0f))
            return 0f;
        float x = longitudinal / forwardGrip;
        float y = lateral / sidewaysGrip;
        float usage = MathF.Sqrt(x * x + y * y);
        return usage > 1f ? 1f / usage : 1f;
    }

    /// <summary>Leaves the ground: no contact, the suspension hangs at full extension.</summary>
    private void Lift()
    {
        isGrounded = false;
        compression = 0f;
        lastHit = default;
        hold.Release();
    }

    private bool ResolveBody(bool report)
    {
        if (body is not null && !body.IsDestroyed)
            return true;
        group?.Leave(this);
        group = null;
        body = GetComponentInParent<Rigidbody>();
        if (body is null)
        {
            if (report && !reportedMissingBody)
            {
                Debug.LogWarning($"WheelCollider '{name}' has no Rigidbody on its object or a parent; it does nothing.");
                reportedMissingBody = true;
            }

            return false;
        }

        reportedMissingBody = false;
        group = SprungMassGroup.Join(body, this);
        return true;
    }

    private bool SettingsUsable()
    {
        string? problem = WheelSettingsCheck.FindProblem(this);
        if (problem is not null && problem != reportedProblem)
            Debug.LogWarning($"WheelCollider '{name}': {problem}; the wheel does nothing until this is fixed.");
        reportedProblem = problem;
        return problem is null;
    }

    private float Sanitised(float input)
    {
        if (float.IsFinite(input))
            return input;
        if (!reportedBadInput)
            Debug.LogWarning($"WheelCollider '{name}' got a non-finite torque or steer angle; using 0 instead.");
        reportedBadInput = true;
        return 0f;
    }
}
