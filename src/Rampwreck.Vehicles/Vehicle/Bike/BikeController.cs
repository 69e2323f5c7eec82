using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A two-wheeler: a car's drivetrain and aids on two wheels (<see cref="Vehicle.Wheels"/> front first, rear second)
/// that holds the body at a lean chosen from speed and drift, shifts its weight as the rider leans forward or back,
/// pitches and yaws in the air at the rider's command, crawls backward in reverse, and crashes on a hard knock or
/// a fast roll backward, after which control stays blocked until the bike is reset. After each frame it turns the
/// handlebar and moves the front fork and the rear swing arm after the wheels.
/// </summary>
public class BikeController : CarController
{
    /// <summary>Below this product of the two vectors' lengths the lean counts as zero.</summary>
    private const float DegenerateNormalProduct = 1e-15f;

    /// <summary>m/s² the reverse crawl may change the backward speed by.</summary>
    private const float ReverseAcceleration = 5f;

    public BikeConfig Bike = new();

    public Transform? Handlebar;

    public Transform? FrontFork;

    /// <summary>The swing arm's pivot; made at start when not set.</summary>
    public Transform? RearForkParent;

    public Transform? RearFork;

    /// <summary>Centre-of-mass point while the rider leans forward.</summary>
    public Transform? FrontComPosition;

    /// <summary>Centre-of-mass point while the rider leans back.</summary>
    public Transform? RearComPosition;

    /// <summary>Raised once when the bike crashes.</summary>
    public event Action? OnCrashAction;

    public bool InCrash { get; private set; }

    public Quaternion HandlebarAwakeRotation { get; private set; } = Quaternion.Identity;

    public Vector3 FrontForkAwakePosition { get; private set; }

    public Quaternion RearForkAwakeLockRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The body's velocity in its own axes at the previous physics step, m/s.</summary>
    public Vector3 PrevVelocity { get; private set; }

    /// <summary>Pitch rate added in this step, rad/s.</summary>
    public float AdditionalPitchAngular { get; private set; }

    /// <summary>Yaw rate added in this step, rad/s.</summary>
    public float AdditionalYawAngular { get; private set; }

    public Wheel FrontWheel => Wheels[0];

    public Wheel RearWheel => Wheels[1];

    private bool HasBothWheels => Wheels.Length >= 2;

    protected override void Awake()
    {
        base.Awake();
        if (!HasBothWheels)
        {
            Debug.LogError($"[BikeController] {name} needs its front and rear wheels in Wheels; the bike does not balance");
            return;
        }
        if (RearFork is not null && RearForkParent is null)
            RearForkParent = MakeSwingArmPivot(RearFork);
        if (Handlebar is not null)
            HandlebarAwakeRotation = Handlebar.localRotation;
        if (FrontFork is not null)
            FrontForkAwakePosition = FrontFork.localPosition;
        if (RearForkParent is not null)
            RearForkAwakeLockRotation = SwingArmLock(RearForkParent, RearWheel.transform);
    }

    /// <summary>A bike placed already rolling has not had its speed change: the first crash test measures from it.</summary>
    protected override void Start()
    {
        base.Start();
        if (RB is not null)
            PrevVelocity = transform.InverseTransformDirection(RB.velocity);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!HasBothWheels)
            return;
        float step = Time.fixedDeltaTime;
        var velocity = transform.InverseTransformDirection(RB.velocity);
        var previous = PrevVelocity;
        PrevVelocity = velocity;
        if (InCrash || FrontWheel.IsDead || RearWheel.IsDead)
            return;
        if (IsCrash(previous, velocity))
        {
            Crash();
            return;
        }

        float lean = LeanAngle(GroundNormal());
        float capacity = Evaluate(Bike.SpeedRollAngle, CurrentSpeed);
        float direction = FrontWheel.IsGrounded ? Mathf.Clamp(VelocityAngle / 5f, -1f, 1f) : -HorizontalControl;
        if (CarControl is { } control)
        {
            ShiftWeight(control, step);
            if (CurrentGear == -1)
                CrawlBackward(control, velocity, step);
        }
        Balance(capacity * direction - lean);
        float profile = Mathf.Clamp(lean / 90f, -1f, 1f);
        SetWheelOffset(RearWheel, -Bike.WheelOffsetInMaxRoll * profile);
        SetWheelOffset(FrontWheel, -Bike.WheelOffsetInMaxRoll * profile);
    }

    protected override void LateUpdate()
    {
        if (!HasBothWheels || !VehicleIsVisible)
            return;
        if (Handlebar is not null)
            Handlebar.localRotation = HandlebarAwakeRotation * Quat.AngleAxis(CurrentSteerAngle, Vector3.UnitY);
        if (FrontFork is not null && !FrontWheel.IsDead)
        {
            var hub = FrontWheel.transform.InverseTransformPoint(FrontWheel.Position);
            var target = FrontForkAwakePosition + hub;
            FrontFork.localPosition += (target - FrontFork.localPosition) * 0.5f;
        }
        if (RearFork is not null && RearForkParent is not null && !RearWheel.IsDead)
        {
            var hub = RearForkParent.InverseTransformPoint(RearWheel.Position);
            var target = RearForkAwakeLockRotation * Quat.LookRotation(new Vector3(0f, -hub.Y, -hub.Z), Vector3.UnitY);
            RearFork.localRotation = Quaternion.Normalize(Quaternion.Lerp(RearFork.localRotation, target, 0.5f));
        }
    }

    /// <summary>Puts the bike back on its wheels and gives the rider back control; the next crash test measures from rest.</summary>
    public override void ResetVehicle()
    {
        base.ResetVehicle();
        InCrash = false;
        BlockControl = false;
        PrevVelocity = Vector3.Zero;
    }

    private bool IsCrash(Vector3 previous, Vector3 velocity) =>
        (previous - velocity).LengthSquared() > Bike.MaxSqrGForceForCrash
        || (velocity.Z < -Bike.MaxReverseSpeedForCrash && VehicleIsGrounded);

    private void Crash()
    {
        InCrash = true;
        OnCrashAction.SafeInvoke();
        BlockControl = true;
        if (COM is not null)
            RB.centerOfMass = COM.localPosition;
    }

    /// <summary>The mean contact normal of the grounded wheels, or world up in the air.</summary>
    private Vector3 GroundNormal()
    {
        if (!VehicleIsGrounded)
            return Vector3.UnitY;
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var wheel in Wheels)
        {
            if (!wheel.IsGrounded)
                continue;
            sum += wheel.GetHit.normal;
            count++;
        }
        return count > 0 ? sum / count : Vector3.UnitY;
    }

    /// <summary>Degrees from <paramref name="normal"/> to the body's up about its forward direction.</summary>
    private float LeanAngle(Vector3 normal)
    {
        var up = transform.up;
        if (normal.Length() * up.Length() < DegenerateNormalProduct)
            return 0f;
        float angle = Vec.Angle(normal, up);
        return Vector3.Dot(transform.forward, Vector3.Cross(normal, up)) < 0f ? -angle : angle;
    }

    /// <summary>On the ground the rider's lean moves the centre of mass; in the air it pitches and the steer yaws the bike.</summary>
    private void ShiftWeight(ICarControl control, float step)
    {
        float pitch = BlockControl ? 0f : control.Pitch;
        AdditionalYawAngular = FrontWheel.IsGrounded ? 0f : Bike.MaxYawAngularInAir * step * HorizontalControl;
        if (!VehicleIsGrounded)
        {
            AdditionalPitchAngular = Bike.MaxPitchAngularInAir * step * pitch;
            return;
        }
        AdditionalPitchAngular = 0f;
        if (COM is null)
            return;
        float heightShare = (FrontWheel.transform.position.Y - RearWheel.transform.position.Y) / Bike.MaxHeightDiffWheelsForChangeCom;
        var centre = COM.localPosition;
        if (pitch > 0f && FrontComPosition is not null)
            centre = Vec.Lerp(FrontComPosition.localPosition, COM.localPosition, Mathf.Clamp(-heightShare, 0f, 1f));
        else if (pitch < 0f && RearComPosition is not null)
            centre = Vec.Lerp(RearComPosition.localPosition, COM.localPosition, Mathf.Clamp(heightShare, 0f, 1f));
        RB.centerOfMass = centre;
    }

    /// <summary>Reverse moves the bike backward at a walking pace set by the brake pedal instead of through the engine.</summary>
    private void CrawlBackward(ICarControl control, Vector3 velocity, float step)
    {
        RearWheel.SetMotorTorque(RearWheel.RPM == 0f ? -0.001f : 0f, false);
        float pedal = BlockControl ? 0f : control.BrakeReverse;
        float forward = Mathf.MoveTowards(velocity.Z, -pedal * Bike.TargetReverseSpeed, ReverseAcceleration * step);
        RB.velocity = transform.TransformDirection(velocity with { Z = forward });
    }

    /// <summary>Replaces the roll rate with the curve's rate toward the wanted lean, keeps pitch and yaw, and adds the air yaw about world up.</summary>
    private void Balance(float leanError)
    {
        var spin = transform.InverseTransformDirection(RB.angularVelocity);
        float roll = (leanError >= 0f ? 1f : -1f) * Evaluate(Bike.RollAngualrLimit, MathF.Abs(leanError));
        var world = transform.TransformDirection(new Vector3(spin.X + AdditionalPitchAngular, spin.Y, roll));
        RB.angularVelocity = world with { Y = world.Y + AdditionalYawAngular };
    }

    private static void SetWheelOffset(Wheel wheel, float x) => wheel.transform.localPosition = wheel.transform.localPosition with { X = x };

    private static float Evaluate(AnimationCurve? curve, float at) => curve?.Evaluate(at) ?? 0f;

    private static Transform MakeSwingArmPivot(Transform arm)
    {
        var pivot = new GameObject(arm.name + "_Parent").transform;
        pivot.SetParent(arm.parent, false);
        pivot.localPosition = arm.localPosition;
        pivot.localRotation = Quaternion.Identity;
        arm.SetParent(pivot, true);
        return pivot;
    }

    /// <summary>The correction that makes the swing arm's rest pose the one its look toward the rear wheel gives at start.</summary>
    private static Quaternion SwingArmLock(Transform pivot, Transform rearWheel)
    {
        var toPivot = -pivot.InverseTransformPoint(rearWheel.position);
        var euler = Quat.EulerAngles(Quat.LookRotation(toPivot, Vector3.UnitY));
        var e = new Vector3(Repeat360(euler.X), Repeat360(euler.Y), Repeat360(euler.Z));
        return Quat.Euler(-e.X, e.Y, e.Z);
    }

    private static float Repeat360(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
