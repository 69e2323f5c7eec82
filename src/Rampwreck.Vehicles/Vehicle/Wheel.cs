using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// One wheel of a vehicle over its wheel collider: keeps smoothed slip, tyre temperature and suspension position,
/// sets the tyre's grip from the surface under it, eases the brake in, applies the anti-roll force, and moves the
/// visible model. It is also a damageable part that bends when hit and falls off when it dies.
/// </summary>
public class Wheel : MoveableDO
{
    /// <summary>Tyre temperature units per second.</summary>
    public const float TemperatureChangeSpeed = 0.1f;

    private const float SubstepSpeedThreshold = 40f;
    private const int SubstepsBelowThreshold = 100;
    private const int SubstepsAboveThreshold = 20;

    /// <summary>Share of the car's steer angle this wheel turns by (1 full, negative the other way, 0 none).</summary>
    public float SteerPercent;

    public bool DriveWheel;

    /// <summary>Brake torque at full brake, N·m.</summary>
    public float MaxBrakeTorque;

    public bool HandBrakeWheel;

    /// <summary>The visible wheel model, moved, steered and spun each frame.</summary>
    public Transform? WheelView;

    /// <summary>A visible hub that follows position, steering and camber but does not spin.</summary>
    public Transform? WheelHub;

    /// <summary>Degrees of visible bend per whole health lost.</summary>
    public float MaxVisualDamageAngle = 5f;

    /// <summary>Anti-roll stiffness factor.</summary>
    public float AntiRollBar;

    /// <summary>The partner wheel on the same axle.</summary>
    public Wheel? AntiRollWheel;

    /// <summary>Degrees of visible camber swing over the whole suspension travel.</summary>
    public float MaxSuspensionWheelAngle;

    /// <summary>The axle is rigid: camber follows the difference of the two wheels.</summary>
    public bool DependentSuspension;

    /// <summary>Rate at which brake torque builds up, per second.</summary>
    public float BrakeSpeed = 2f;

    /// <summary>Set and read by the effects.</summary>
    public bool StopEmitFX;

    private readonly Dictionary<Transform, Quaternion> InitialChildRotations = new();
    private GroundConfig? currentGroundConfig;
    private Vector3 initialViewLocalPosition;
    private Quaternion initialViewLocalRotation = Quaternion.Identity;

    public float CurrentForwardSlip { get; private set; }

    public float CurrentSidewaysSlip { get; private set; }

    public float SlipNormalized { get; private set; }

    public float ForwardSlipNormalized { get; private set; }

    public float SidewaysSlipNormalized { get; private set; }

    /// <summary>0 fully extended, 1 fully compressed.</summary>
    public float SuspensionPos { get; private set; }

    public float PrevSuspensionPos { get; private set; }

    public float SuspensionPosDiff { get; private set; }

    /// <summary>Tyre temperature 0..1.</summary>
    public float WheelTemperature { get; private set; }

    /// <summary>Last ground contact point, world space.</summary>
    public Vector3 HitPoint { get; private set; }

    public Vector3 LocalPositionOnAwake { get; private set; }

    public Transform[] ViewChilds { get; private set; } = [];

    public Transform? InitialParent { get; private set; }

    public WheelCollider WheelCollider { get; private set; } = null!;

    /// <summary>Last world pose of the wheel collider.</summary>
    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>The pose position in the wheel object's local space.</summary>
    public Vector3 LocalPosition { get; private set; }

    public VehicleController Vehicle { get; private set; } = null!;

    /// <summary>Accumulated spin of the model, degrees.</summary>
    public float CurrentRotateAngle { get; protected set; }

    /// <summary>Tyre stiffness of the current surface.</summary>
    public float GroundStiffness { get; private set; }

    /// <summary>Brake torque asked for, N·m.</summary>
    public float CurrentBrakeTorque { get; private set; }

    private WheelHit Hit;

    public WheelHit GetHit => Hit;

    public float RPM => WheelCollider.rpm;

    /// <summary>Tyre radius, m.</summary>
    public float Radius => WheelCollider.radius;

    public bool IsGrounded => !IsDead && WheelCollider.isGrounded;

    public bool HasForwardSlip => CurrentForwardSlip > WheelCollider.forwardFriction.asymptoteSlip;

    public bool HasSideSlip => CurrentSidewaysSlip > WheelCollider.sidewaysFriction.asymptoteSlip;

    public float CurrentMaxSlip => MathF.Max(CurrentForwardSlip, CurrentSidewaysSlip);

    public bool IsSteeringWheel => !ApproximatelyZero(SteerPercent);

    /// <summary>Setting a different config takes its tyre stiffness; the same one changes nothing.</summary>
    public GroundConfig? CurrentGroundConfig
    {
        get => currentGroundConfig;
        set
        {
            if (ReferenceEquals(currentGroundConfig, value))
                return;
            currentGroundConfig = value;
            if (value is not null)
                GroundStiffness = value.WheelStiffness;
        }
    }

    private static GroundConfig DefaultGroundConfig => GroundDetection.GetDefaultGroundConfig;

    /// <summary>|value| within max(10⁻⁶·|value|, 8·ε) of zero: the engine's notion of approximately zero.</summary>
    internal static bool ApproximatelyZero(float value) => MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), 8f * float.Epsilon);

    protected override void Awake()
    {
        var vehicle = GetComponentInParent<VehicleController>(includeInactive: true);
        if (vehicle is null)
        {
            Debug.LogError("[Wheel] Parents without CarController");
            Destroy(this);
        }
        else
        {
            Vehicle = vehicle;
        }

        var wheelCollider = GetComponent<WheelCollider>();
        if (wheelCollider is null)
        {
            Debug.LogError($"[Wheel] {name} has no WheelCollider; the wheel is removed");
            Destroy(this);
            return;
        }
        WheelCollider = wheelCollider;
        WheelCollider.ConfigureVehicleSubsteps(SubstepSpeedThreshold, SubstepsBelowThreshold, SubstepsAboveThreshold);

        LocalPositionOnAwake = transform.localPosition;
        base.Awake();

        if (WheelView is not null)
        {
            ViewChilds = new Transform[WheelView.childCount];
            for (var i = 0; i < ViewChilds.Length; i++)
            {
                ViewChilds[i] = WheelView.GetChild(i);
                InitialChildRotations[ViewChilds[i]] = ViewChilds[i].localRotation;
            }
            InitialParent = WheelView.parent;
            initialViewLocalPosition = WheelView.localPosition;
            initialViewLocalRotation = WheelView.localRotation;
        }

        CurrentGroundConfig = DefaultGroundConfig;
        if (vehicle is not null)
            vehicle.AfterResetVehicleAction += OnResetAction;

        ReadPose();
        SuspensionPos = PrevSuspensionPos = SuspensionFraction();
    }

    protected override void OnDestroy()
    {
        if (Vehicle is not null)
            Vehicle.AfterResetVehicleAction -= OnResetAction;
    }

    protected override void FixedUpdate()
    {
        ReadPose();
        float targetTemperature = 0f;
        if (WheelCollider.GetGroundHit(out Hit))
        {
            CurrentForwardSlip = (CurrentForwardSlip + MathF.Abs(Hit.forwardSlip)) * 0.5f;
            CurrentSidewaysSlip = (CurrentSidewaysSlip + MathF.Abs(Hit.sidewaysSlip)) * 0.5f;
            HitPoint = Hit.point;
            ForwardSlipNormalized = CurrentForwardSlip / WheelCollider.forwardFriction.extremumSlip;
            SidewaysSlipNormalized = CurrentSidewaysSlip / WheelCollider.sidewaysFriction.extremumSlip;
            SlipNormalized = MathF.Max(ForwardSlipNormalized, SidewaysSlipNormalized);

            var config = DefaultGroundConfig;
            if (Hit.collider is { } ground && GroundDetection.GetGroundEntity(ground.gameObject) is { } entity)
                config = entity.GetGroundConfig(Hit.point);
            if (HasForwardSlip || HasSideSlip)
                targetTemperature = 1f;
            CurrentGroundConfig = config;

            PrevSuspensionPos = SuspensionPos;
            SuspensionPos = SuspensionFraction();
            SuspensionPosDiff = SuspensionPos - PrevSuspensionPos;
        }
        else
        {
            ClearSlip();
            ForwardSlipNormalized = 0f;
            SidewaysSlipNormalized = 0f;
            CurrentGroundConfig = DefaultGroundConfig;
            SuspensionPos = PrevSuspensionPos = SuspensionPosDiff = 0f;
        }

        WheelTemperature = Mathf.MoveTowards(WheelTemperature, targetTemperature, TemperatureChangeSpeed * Time.fixedDeltaTime);
        ApplyStiffness();
        ApplyBrake();
        ApplyAntiRoll();
    }

    protected override void LateUpdate()
    {
        if (Vehicle is null || Runtime.Current.Unattended || !Vehicle.VehicleIsVisible)
            return;
        ReadPose();
        if (WheelView is null)
            return;
        var position = Vector3.Lerp(WheelView.localPosition, LocalPosition, 0.3f);
        WheelView.localPosition = position;
        CurrentRotateAngle += RPM * Time.deltaTime * 6.28f;

        var camber = Quat.AngleAxis(CamberAngle(), Vector3.UnitZ) * Quat.AngleAxis(WheelCollider.steerAngle, Vector3.UnitY);
        WheelView.localRotation = camber * Quat.AngleAxis(CurrentRotateAngle, Vector3.UnitX);
        if (WheelHub is not null)
        {
            WheelHub.localPosition = position;
            WheelHub.localRotation = camber;
        }
    }

    /// <summary>Drive torque, N·m; only a drive wheel takes it unless <paramref name="forceSetTroque"/>.</summary>
    public void SetMotorTorque(float motorTorque, bool forceSetTroque)
    {
        if (DriveWheel || forceSetTroque)
            WheelCollider.motorTorque = motorTorque;
    }

    /// <summary>Turns a steering wheel by its share of <paramref name="steerAngle"/> (degrees).</summary>
    public void SetSteerAngle(float steerAngle)
    {
        if (IsSteeringWheel)
            WheelCollider.steerAngle = SteerPercent * steerAngle;
    }

    public void SetHandBrake(bool handBrake) => CurrentBrakeTorque = handBrake && HandBrakeWheel ? MaxBrakeTorque : 0f;

    /// <param name="brakeTorque">Brake fraction 0..1 of <see cref="MaxBrakeTorque"/>.</param>
    public void SetBrakeTorque(float brakeTorque) => CurrentBrakeTorque = MaxBrakeTorque * brakeTorque;

    public override void SetDamage(float damage)
    {
        float clamped = GetClampedDamage(damage);
        base.SetDamage(clamped);
        if (!(InitHealth > 0f))
            return;
        var bend = Quat.AngleAxis(MaxVisualDamageAngle * clamped / InitHealth, Vector3.UnitY);
        foreach (var child in ViewChilds)
            child.localRotation *= bend;
    }

    public override void DoDeath()
    {
        base.DoDeath();
        ClearSlip();
        Hit = default;
        enabled = false;
        WheelCollider.enabled = false;
        if (WheelView is null)
            return;
        WheelView.SetParent(null, true);
        if (WheelView.GetComponentInChildren<MeshCollider>(includeInactive: true) is { } looseCollider)
            looseCollider.enabled = true;
        var loose = WheelView.gameObject.GetComponent<Rigidbody>() ?? WheelView.gameObject.AddComponent<Rigidbody>();
        loose.mass = WheelCollider.mass;
    }

    public override void RestoreObject()
    {
        base.RestoreObject();
        foreach (var (child, rotation) in InitialChildRotations)
            child.localRotation = rotation;
        enabled = true;
        WheelCollider.enabled = true;
        WheelCollider.ConfigureVehicleSubsteps(SubstepSpeedThreshold, SubstepsBelowThreshold, SubstepsAboveThreshold);
        if (WheelView is null)
            return;
        // Gone at once: a loose body kept until the end of the frame would drag the model back to where it fell.
        if (WheelView.GetComponent<Rigidbody>() is { } loose)
            DestroyImmediate(loose);
        if (WheelView.GetComponentInChildren<MeshCollider>(includeInactive: true) is { } looseCollider)
            looseCollider.enabled = false;
        WheelView.SetParent(InitialParent, false);
        WheelView.localPosition = initialViewLocalPosition;
        WheelView.localRotation = initialViewLocalRotation;
    }

    private void OnResetAction()
    {
        ClearSlip();
        CurrentGroundConfig = DefaultGroundConfig;
    }

    private void ClearSlip()
    {
        CurrentForwardSlip = 0f;
        CurrentSidewaysSlip = 0f;
        SlipNormalized = 0f;
    }

    /// <summary>Reads the wheel collider's world pose into <see cref="Position"/>, <see cref="Rotation"/> and <see cref="LocalPosition"/>.</summary>
    protected void ReadPose()
    {
        WheelCollider.GetWorldPose(out var position, out var rotation);
        Position = position;
        Rotation = rotation;
        LocalPosition = transform.InverseTransformPoint(position);
    }

    /// <summary>Suspension position from the hub's place in its travel: 0 fully extended, 1 at the top.</summary>
    private float SuspensionFraction()
    {
        float top = WheelCollider.center.Y;
        float bottom = top - WheelCollider.suspensionDistance;
        if (bottom == top)
            return 0f;
        return MathExtentions.Clamp((LocalPosition.Y - bottom) / (top - bottom));
    }

    private void ApplyStiffness()
    {
        float forwardGrip = MathExtentions.Clamp(2f - ForwardSlipNormalized, 0f, 1f);
        WheelCollider.forwardFriction = WheelCollider.forwardFriction with { stiffness = GroundStiffness };
        WheelCollider.sidewaysFriction = WheelCollider.sidewaysFriction with { stiffness = GroundStiffness * (0.3f + 0.7f * forwardGrip) };
    }

    private void ApplyBrake()
    {
        float current = WheelCollider.brakeTorque;
        if (CurrentBrakeTorque > current)
            WheelCollider.brakeTorque = MathF.Max(current + (CurrentBrakeTorque - current) * MathF.Min(BrakeSpeed * Time.fixedDeltaTime, 1f), 0f);
        else
            WheelCollider.brakeTorque = CurrentBrakeTorque;
    }

    private void ApplyAntiRoll()
    {
        if (!IsGrounded || AntiRollWheel is null || WheelCollider.attachedRigidbody is not { } body)
            return;
        var force = (SuspensionPos - AntiRollWheel.SuspensionPos) * AntiRollBar * 3f * (transform.up * body.mass);
        body.AddForceAtPosition(force, transform.position);
    }

    private float CamberAngle()
    {
        if (!DependentSuspension || AntiRollWheel is null)
        {
            float angle = (SuspensionPos - 0.5f) * MaxSuspensionWheelAngle;
            return transform.localPosition.X < 0f ? -angle : angle;
        }
        float own = SuspensionPos, partner = AntiRollWheel.SuspensionPos;
        return transform.localPosition.X < AntiRollWheel.transform.localPosition.X
            ? (partner - own) * 0.5f * MaxSuspensionWheelAngle
            : (own - partner) * 0.5f * MaxSuspensionWheelAngle;
    }
}
