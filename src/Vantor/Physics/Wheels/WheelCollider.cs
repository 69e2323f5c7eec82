using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// A suspended, driven, braked and steered wheel of the <see cref="Rigidbody"/> above it. Each physics step it probes
/// the ground along the transform's down axis, pushes the body up with its spring and damper, and applies tyre forces
/// from the slip of the contact patch; the reaction goes to a dynamic ground body. The hub sits at
/// <see cref="center"/> at full compression and <see cref="suspensionDistance"/> below it at full extension.
/// </summary>
public sealed partial class WheelCollider : Behaviour, IPhysicsStepListener
{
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

    /// <summary>
    /// How steeply the tyre's grip coefficient falls as its load rises: it goes as (load / <see cref="nominalLoad"/>)
    /// to the power −loadSensitivity (0 to below 1; 0 keeps it constant). Road tyres lose about a tenth of their
    /// coefficient when the load doubles, about 0.15.
    /// </summary>
    public float loadSensitivity { get; set; } = 0.15f;

    /// <summary>
    /// The load at which the friction curves hold as given, N; 0 (the default) takes the wheel's share of its body's
    /// weight, so a car at rest grips as its curves say and only load transfer changes the coefficients.
    /// </summary>
    public float nominalLoad { get; set; }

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
