using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The base of every AI driver: a component on a car that takes the place of the player's input. It installs itself
/// as the car's control source and holds the six control values the drivetrain reads each physics step, the
/// settings in use, the boost zones the car is in, and the stuck handling the drivers share (reverse for a while,
/// or reset the car when it got stuck again soon after reversing). Its own physics step does nothing.
/// </summary>
public class BaseAIControl : Script, ICarControl
{
    public const string NoConfigAssetMessage = "AIConfigAsset is Null";

    public const string NoCarMessage = "AI driver has no CarController on its object";

    /// <summary>A request of at least this much (<see cref="Vertical"/>) while standing counts as being stuck.</summary>
    private const float StuckRequest = 0.1f;

    /// <summary>Below this speed a car asking to move counts as stuck.</summary>
    private const float StuckSpeed = 1f;

    /// <summary>The designer's settings asset; a driver on a path may take the path's instead.</summary>
    public BaseAIConfigAsset? AIConfigAsset;

    /// <summary>The settings in use: the asset's once started, the defaults before.</summary>
    public BaseAIConfig BaseAIConfig { get; protected set; } = new();

    public float Acceleration { get; protected set; }

    public float BrakeReverse { get; protected set; }

    public float Horizontal { get; protected set; }

    /// <summary>Never written: no AI driver rides a two-wheeler.</summary>
    public float Pitch { get; protected set; }

    public bool HandBrake { get; protected set; }

    public bool Boost { get; protected set; }

    public CarController Car { get; private set; } = null!;

    /// <summary>The only layer the driver's obstacle rays see: the vehicles' AI-detection boxes.</summary>
    public LayerMask AiDetectionMask { get; private set; }

    /// <summary>The boost zone the car is in.</summary>
    public AITrigger? ActiveTrigger { get; private set; }

    /// <summary>Reversing out of a spot where the car got stuck.</summary>
    public bool Reverse { get; private set; }

    /// <summary>Seconds stuck (while waiting to reverse) or reversing.</summary>
    public float ReverseTimer { get; private set; }

    /// <summary>Scaled game time when the last reversing ended; 0 before any.</summary>
    public float LastReverseTime { get; private set; }

    /// <summary>
    /// Throttle less brake as one request: writing v sets <see cref="Acceleration"/> to max(v, 0) and
    /// <see cref="BrakeReverse"/> to max(−v, 0); reading gives the size of the last request, their sum.
    /// </summary>
    public float Vertical
    {
        get => Acceleration + BrakeReverse;
        set
        {
            Acceleration = MathF.Max(value, 0f);
            BrakeReverse = MathF.Max(-value, 0f);
        }
    }

    public float MaxSpeed => BaseAIConfig.MaxSpeed;

    public float MinSpeed => BaseAIConfig.MinSpeed;

    public float SetSteerAngleMultiplayer => BaseAIConfig.SetSteerAngleMultiplayer;

    public float OffsetToTargetPoint => BaseAIConfig.OffsetToTargetPoint;

    public float SpeedFactorToTargetPoint => BaseAIConfig.SpeedFactorToTargetPoint;

    public float OffsetTurnPrediction => BaseAIConfig.OffsetTurnPrediction;

    public float SpeedFactorToTurnPrediction => BaseAIConfig.SpeedFactorToTurnPrediction;

    public float LookAngleSppedFactor => BaseAIConfig.LookAngleSppedFactor;

    public float ReverseWaitTime => BaseAIConfig.ReverseWaitTime;

    public float ReverseTime => BaseAIConfig.ReverseTime;

    public float BetweenReverseTimeForReset => BaseAIConfig.BetweenReverseTimeForReset;

    protected override void Start()
    {
        if (!StartUp())
            enabled = false;
    }

    protected sealed override void FixedUpdate()
    {
        var meter = AIStepMeter.Current;
        if (meter is null)
        {
            PhysicsStep();
            return;
        }
        long start = meter.Begin();
        PhysicsStep();
        meter.End(start);
    }

    /// <summary>
    /// Binds the driver to its car and takes its settings. Returns false when the driver cannot drive (it then
    /// switches itself off and the car stands); drivers that extend the start-up go on only after a true.
    /// </summary>
    protected virtual bool StartUp()
    {
        var car = GetComponent<CarController>();
        if (car is null)
        {
            Debug.LogError(NoCarMessage);
            return false;
        }
        Car = car;
        Car.CarControl = this;
        AiDetectionMask = 1 << (B.GameSettings.LayerForAiDetection & 31);
        if (AIConfigAsset is null)
        {
            // Without settings the driver would steer by defaults nobody chose: it parks the car instead.
            Debug.LogError(NoConfigAssetMessage);
            return false;
        }
        BaseAIConfig = AIConfigAsset.AIConfig;
        return true;
    }

    /// <summary>What the driver decides in each physics step.</summary>
    protected virtual void PhysicsStep()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var trigger = other.GetComponent<AITrigger>();
        if (trigger is not null && trigger != ActiveTrigger)
            ChangeActiveTrigger(trigger);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ActiveTrigger is not null && other.GetComponent<AITrigger>() == ActiveTrigger)
            ChangeActiveTrigger(null);
    }

    /// <summary>
    /// The signed angle in degrees about the up axis from the car's nose to <paramref name="worldPoint"/> seen from
    /// above the car (its height in the car's space ignored); positive to the right.
    /// </summary>
    protected float AngleTo(Vector3 worldPoint)
    {
        var local = transform.InverseTransformPoint(worldPoint).ZeroHeight();
        return Vec.SignedAngle(Vector3.UnitZ, local, Vector3.UnitY);
    }

    /// <summary>Steers toward a point <paramref name="angle"/> degrees off the nose.</summary>
    protected void SteerToward(float angle)
    {
        float maxSteerAngle = Car.Steer.MaxSteerAngle;
        Horizontal = maxSteerAngle > 0f ? Mathf.Clamp(angle / maxSteerAngle * SetSteerAngleMultiplayer, -1f, 1f) : 0f;
    }

    /// <summary>The request that brings the car toward <paramref name="wantedSpeed"/>: see <see cref="AISpeed.Request"/>.</summary>
    protected float SpeedRequest(float wantedSpeed) => AISpeed.Request(wantedSpeed, Car.CurrentSpeed);

    /// <summary>
    /// The stuck test, after the forward step has set the controls: a car asking to move but standing still for
    /// <see cref="ReverseWaitTime"/> reverses, or is reset when the last reversing ended less than
    /// <see cref="BetweenReverseTimeForReset"/> ago (which, as <see cref="LastReverseTime"/> starts at 0, includes the
    /// first seconds of the game).
    /// </summary>
    protected void CheckStuck()
    {
        if (!(Vertical > StuckRequest && Car.CurrentSpeed < StuckSpeed))
        {
            ReverseTimer = 0f;
            return;
        }
        if (ReverseTimer < ReverseWaitTime)
        {
            ReverseTimer += Time.fixedDeltaTime;
            return;
        }
        ReverseTimer = 0f;
        if (Time.time - LastReverseTime > BetweenReverseTimeForReset)
        {
            StartReversing();
            Reverse = true;
            return;
        }
        Horizontal = 0f;
        Vertical = 0f;
        HandBrake = false;
        Car.ResetVehicle();
    }

    /// <summary>Sets the controls for reversing: the steering mirrored and the whole request turned into reverse.</summary>
    protected virtual void StartReversing()
    {
        Horizontal = -Horizontal;
        Vertical = -Vertical;
    }

    /// <summary>One physics step of reversing: the controls keep what reversing began with until <see cref="ReverseTime"/> is up.</summary>
    protected void ReverseStep()
    {
        if (ReverseTimer < ReverseTime)
        {
            ReverseTimer += Time.fixedDeltaTime;
            return;
        }
        LastReverseTime = Time.time;
        ReverseTimer = 0f;
        Reverse = false;
    }

    private void ChangeActiveTrigger(AITrigger? trigger)
    {
        if (ActiveTrigger is not null && ActiveTrigger.BoostProbability > 0f && Boost)
            Boost = false;
        ActiveTrigger = trigger;
        if (trigger is not null && trigger.BoostProbability > 0f && Runtime.Current.Random.NextFloat() < trigger.BoostProbability)
            Boost = true;
    }
}
