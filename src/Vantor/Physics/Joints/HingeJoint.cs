/*
 * Builds a one-axis joint from a ball socket, a hinge angle constraint and an angular motor, and
 * adds spring, free-spin and bounce behaviour around the solver. Limit and motor settings live in
 * fields; they are pushed to existing constraints at once, otherwise CreateAngular applies them
 * when it makes the constraints. BeforeSolve notes the arrival speed, applies the spring and slows
 * the body ahead of a limit. After the world step, AfterSolve turns the noted speed into a
 * rebound.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

/// <summary>
/// A hinge: the anchors stay together and the body turns only about <see cref="Joint.axis"/>. Angles are degrees
/// from the rest pose, positive for a turn about the axis by the engine's rotation convention.
/// </summary>
public sealed class HingeJoint : Joint
{
    private BallSocket? socket;
    private HingeAngle? hinge;
    private AngularMotor? drive;
    private bool useLimitsValue;
    private JointLimits limitsValue = new(0f, 0f);
    private bool useMotorValue;
    private JointMotor motorValue;
    /// <summary>
    /// Rad/s about the axis, taken before the limit braking and the solver remove it, so that
    /// AfterSolve still knows how fast the hinge arrived.
    /// </summary>
    private float approachSpeed;
    private float springTorque;

    public bool useLimits
    {
        get => useLimitsValue;
        set
        {
            useLimitsValue = value;
            ApplyLimits();
        }
    }

    public JointLimits limits
    {
        get => limitsValue;
        set
        {
            if (!float.IsFinite(value.min) || !float.IsFinite(value.max) || value.min > value.max)
            {
                Debug.LogError($"HingeJoint on {name}: limits {value.min}..{value.max} must be finite with min ≤ max; keeping {limitsValue.min}..{limitsValue.max}.");
                return;
            }
            limitsValue = value;
            ApplyLimits();
        }
    }

    public bool useSpring { get; set; }

    /// <summary>Spring in N·m/rad, damper in N·m·s/rad, target angle in degrees.</summary>
    public JointSpring spring { get; set; }

    public bool useMotor
    {
        get => useMotorValue;
        set
        {
            useMotorValue = value;
            ApplyMotor();
        }
    }

    public JointMotor motor
    {
        get => motorValue;
        set
        {
            if (!float.IsFinite(value.targetVelocity) || !(value.force >= 0f) || !float.IsFinite(value.force))
            {
                Debug.LogError($"HingeJoint on {name}: motor target {value.targetVelocity} °/s and force {value.force} N·m must be finite, the force not negative.");
                return;
            }
            motorValue = value;
            ApplyMotor();
        }
    }

    /// <summary>Degrees from the rest pose (0 until the joint is built at the first physics step).</summary>
    public float angle => hinge is null ? 0f : (float)hinge.Angle.Degree;

    /// <summary>Degrees per second about the axis, this body relative to the connected one.</summary>
    public float velocity => IsBuilt ? HingeAbout(axis).Spin * (180f / MathF.PI) : 0f;

    /// <summary>
    /// The spring turns the bodies directly rather than through a constraint, so the measured
    /// impulses lack its torque and the break check has to add it.
    /// </summary>
    private protected override float ExtraTorque => MathF.Abs(springTorque);

    private protected override void CreateLinear(Vector3 ownAnchor, Vector3 otherAnchor)
    {
        socket = AddBallSocket(ownAnchor, otherAnchor);
    }

    private protected override void CreateAngular(Quaternion restOrientation)
    {
        var worldAxis = Turn(restOrientation, axis);
        hinge = Add<HingeAngle>();
        // The body stands in its rest pose during this call, which makes that pose angle 0. The
        // full range holds only until ApplyLimits below.
        hinge.Initialize(worldAxis, AngularLimit.Full);
        hinge.Softness = JointTuning.AngularSoftness;
        hinge.LimitSoftness = JointTuning.LimitSoftness;
        hinge.LimitBias = JointTuning.LimitBias;
        drive = Add<AngularMotor>();
        drive.Initialize(worldAxis);
        ApplyLimits();
        ApplyMotor();
    }

    private protected override void MeasureImpulses(out float linearSquared, out float angularSquared)
    {
        linearSquared = ((Vector3)socket!.Impulse).LengthSquared();
        angularSquared = ((Vector3)hinge!.Impulse).LengthSquared();
    }

    private protected override void BeforeSolve(float deltaTime)
    {
        var line = HingeAbout(axis);
        var spin = line.Spin;
        approachSpeed = spin;
        // With free spin the drive works only while the spin toward the target is too slow. A
        // target of -90 °/s gives a threshold of 1.57 rad/s; at a spin of -2 the test is 2 < 1.57,
        // so the drive is off.
        if (useMotorValue && motorValue.freeSpin)
            drive!.IsEnabled = spin * MathF.Sign(motorValue.targetVelocity) < MathF.Abs(motorValue.targetVelocity) * (MathF.PI / 180f);
        springTorque = 0f;
        if (useSpring)
        {
            var settings = spring;
            // Converted to radians to match the spring's units: target 30° at angle 10° gives
            // 0.349.
            var error = (settings.targetPosition - angle) * (MathF.PI / 180f);
            var impulse = JointMath.SpringImpulse(error, spin, line.InverseInertia, settings.spring, settings.damper, deltaTime);
            springTorque = impulse / deltaTime;
            line.Turn(impulse);
        }
        // Must follow the spring: StopShortOfLimit reads the spin afresh, so it also brakes what
        // the spring just added.
        if (useLimitsValue)
            line.StopShortOfLimit(angle, limitsValue.min, limitsValue.max, deltaTime);
    }

    /// <summary>The solver stops a hinge dead at its limit; a bouncy limit sends it back at the share of the arrival speed.</summary>
    private protected override void AfterSolve(float deltaTime)
    {
        if (!useLimitsValue || !(limitsValue.bounciness > 0f))
            return;
        var current = angle;
        // Speed into the limit, positive at either end; the half degree allows for stopping
        // slightly short. Arriving at max with 2 rad/s and bounciness 0.5 gives a rebound of -1
        // rad/s; arriving at min with -2 gives +1.
        var intoLimit = current >= limitsValue.max - 0.5f ? approachSpeed : current <= limitsValue.min + 0.5f ? -approachSpeed : 0f;
        if (intoLimit * (180f / MathF.PI) <= limitsValue.bounceMinVelocity)
            return;
        var line = HingeAbout(axis);
        var reboundSpin = -MathF.Sign(approachSpeed) * intoLimit * MathF.Min(limitsValue.bounciness, 1f);
        // Dividing the missing spin by the inverse inertia gives the angular impulse that produces
        // it.
        line.Turn((reboundSpin - line.Spin) / line.InverseInertia);
    }

    private protected override void OnTeardown()
    {
        socket = null;
        hinge = null;
        drive = null;
    }

    private void ApplyLimits()
    {
        if (hinge is not null)
            hinge.Limit = useLimitsValue ? AngularLimit.FromDegree(limitsValue.min, limitsValue.max) : AngularLimit.Full;
    }

    /// <summary>
    /// Does nothing before the constraints exist. For a free-spinning motor, BeforeSolve decides
    /// IsEnabled again at each step.
    /// </summary>
    private void ApplyMotor()
    {
        if (drive is null)
            return;
        drive.IsEnabled = useMotorValue;
        drive.TargetVelocity = motorValue.targetVelocity * (MathF.PI / 180f);
        drive.MaximumTorque = motorValue.force;
    }
}
