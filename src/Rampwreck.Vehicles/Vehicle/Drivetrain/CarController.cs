/*
 * Simulates a car's engine, gearbox, brakes and steering in fixed physics steps on top of the base
 * vehicle. Awake derives the ratio table, the wheel lists and the torque share the steps rely on.
 * FixedUpdate then runs engine, transmission, brakes and steering in that order, because later
 * stages read what earlier ones wrote: UpdateEngine sets the pedals and EngineRPM, and
 * UpdateTransmission turns them into wheel torque and shifts. Cranking runs beside this as a
 * coroutine that ends by deciding EngineIsOn. Input comes from CarControl and reads as zero when
 * that is null or BlockControl is set.
 */
using System.Collections;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The car: a vehicle with an engine, a gearbox, brakes with anti-lock, traction control, speed-dependent steering
/// with counter-steer help and a yaw help for drifts. Each physics step it reads its <see cref="CarControl"/> and
/// acts through the wheels and the body's yaw rate.
/// </summary>
public class CarController : VehicleController
{
    /// <summary>Layers of trailer hitch trigger volumes.</summary>
    public LayerMask TrailerConnectorMask;

    /// <summary>The car's hitch point.</summary>
    public Transform? TrailerConnectorPosition;

    /// <summary>Degrees the steering-wheel model turns at full steer.</summary>
    public float SteerWheelMaxAngle;

    /// <summary>The steering-wheel model inside the car.</summary>
    public Transform? SteerWheel;

    /// <summary>
    /// Starts the car idling at once, with no cranking, no start event and no draw against engine
    /// health.
    /// </summary>
    public bool StartEngineInAwake;

    /// <summary>Cranking time, seconds.</summary>
    public float StartEngineDellay = 0.5f;

    public EngineConfig Engine = new();

    /// <summary>The engine part; its health scales power and start reliability.</summary>
    public DamageableObject? EngineDamageableObject;

    public SteerConfig Steer = new();

    public GearboxConfig Gearbox = new();

    /// <summary>
    /// Draws for backfires and for a damaged engine's start: this car's own stream of the run's seed
    /// (<see cref="RandomStreams"/>), taken when the car wakes, so a seeded run repeats them.
    /// </summary>
    public RandomSource Random { get; private set; } = new(0);

    /// <summary>
    /// The cranking coroutine. While it is set, StartEngine begins no second one and UpdateEngine
    /// leaves the rising EngineRPM alone.
    /// </summary>
    private Coroutine? engineStartRoutine;
    /// <summary>
    /// Written by the CurrentGear setter alone, so that a change of gear raises OnChangeGearAction.
    /// </summary>
    private int currentGear;

    public event Action? OnConnectTrailer;

    /// <summary>Raised with <see cref="StartEngineDellay"/> when cranking begins.</summary>
    public event Action<float>? OnStartEngineAction;

    public event Action? OnStopEngineAction;

    public event Action? BackFireAction;

    /// <summary>Raised with the new gear whenever <see cref="CurrentGear"/> changes.</summary>
    public event Action<int>? OnChangeGearAction;

    /// <summary>The model's initial tilt, degrees 0..360.</summary>
    public float SteerWheelStartXAngle { get; private set; }

    public bool CanConnectTrailer { get; private set; }

    public TrailerController? ConnectedTrailer { get; private set; }

    /// <summary>
    /// The trailer whose hitch volume the car last entered; it stays set while a trailer is
    /// hitched.
    /// </summary>
    public TrailerController? NearestTrailer { get; private set; }

    /// <summary>
    /// The current driver. Null means nobody, and the car then gets no throttle, brake or steering
    /// input.
    /// </summary>
    public ICarControl? CarControl { get; set; }

    /// <summary>While true every control input reads as 0 / false.</summary>
    public bool BlockControl { get; protected set; }

    /// <summary>
    /// While off, UpdateEngine holds the pedals at zero, so the foot brake does nothing; the
    /// handbrake is read from CarControl directly and still works.
    /// </summary>
    public bool EngineIsOn { get; internal set; }

    public float EngineRPM { get; internal set; }

    /// <summary>
    /// The revs EngineRPM moves toward, kept within MinRPM..MaxRPM.
    /// </summary>
    public float TargetRPM { get; private set; }

    /// <summary>−1..1, positive while revving up under throttle.</summary>
    public float EngineLoad { get; private set; }

    /// <summary>Torque share of one drive wheel, N·m.</summary>
    public float MaxMotorTorque { get; private set; }

    /// <summary>Seconds left of the current limiter cut.</summary>
    public float CutOffTimer { get; private set; }

    /// <summary>
    /// While true the revs are pulled to TargetCutOffRPM instead of following the wheels or the
    /// throttle.
    /// </summary>
    public bool InCutOff { get; private set; }

    /// <summary>Throttle used this step, after engine health.</summary>
    public float CurrentAcceleration { get; private set; }

    /// <summary>Turbo charge 0..1.</summary>
    public float CurrentTurbo { get; private set; }

    /// <summary>Brake pedal 0..1.</summary>
    public float CurrentBrake { get; private set; }

    /// <summary>Seconds of boost left.</summary>
    public float BoostAmount { get; private set; }

    public bool InBoost { get; private set; }

    /// <summary>Traction-control torque factor 0..1.</summary>
    public float TCSMultiplayer { get; private set; } = 1f;

    public float PrevSteerAngle { get; private set; }

    /// <summary>Steer angle given to the steering wheels, degrees.</summary>
    public float CurrentSteerAngle { get; private set; }

    /// <summary>The largest |SteerPercent| of the steering wheels.</summary>
    public float WheelMaxSteerAngle { get; private set; }

    public Wheel[] SteeringWheels { get; private set; } = [];

    /// <summary>The anti-lock rule released at least one wheel in this step.</summary>
    public bool ABSIsActive { get; private set; }

    /// <summary>Seconds left of the current gear change; no drive torque meanwhile.</summary>
    public float ChangeGearTimer { get; private set; }

    /// <summary>Overall ratio per gear index (reverse, neutral, first, ...).</summary>
    public float[] AllGearsRatio { get; private set; } = [0f];

    /// <summary>
    /// Picked once in Awake, where MaxMotorTorque is divided by their number; a wheel whose
    /// DriveWheel changes later alters neither.
    /// </summary>
    public Wheel[] DriveWheels { get; private set; } = [];

    /// <summary>−1 reverse, 0 neutral, 1..n forward.</summary>
    public int CurrentGear
    {
        get => currentGear;
        set
        {
            if (currentGear == value)
                return;
            // Stored before the event is raised, so a listener that reads CurrentGear sees the new
            // gear.
            currentGear = value;
            OnChangeGearAction.SafeInvoke(value);
        }
    }

    /// <summary>
    /// Index into AllGearsRatio: reverse −1 becomes 0, neutral 1, first gear 2. The entry at
    /// CurrentGear itself is therefore the next lower gear.
    /// </summary>
    public int CurrentGearIndex => CurrentGear + 1;

    public bool InChangeGear => ChangeGearTimer > 0f;

    /// <summary>
    /// Leaves out the reverse and neutral entries. Before Awake the table has one entry and this is
    /// −1.
    /// </summary>
    public int ForwardGearCount => AllGearsRatio.Length - 2;

    public float MaxRPM => Engine.MaxRPM;

    public float MinRPM => Engine.MinRPM;

    public bool InHandBrake => CarControl is not null && CarControl.HandBrake && !BlockControl;

    public float EngineHealth => EngineDamageableObject.Alive() ? EngineDamageableObject.HealthPercent : 1f;

    /// <summary>Torque factor of this step: curve, turbo, boost, traction control and speed limit.</summary>
    public float CurrentMotorTorque
    {
        get
        {
            // The curve is keyed in thousands of revolutions, so 3500 rpm is looked up at 3.5. A
            // missing curve gives 0 and with it no torque.
            float factor = Evaluate(Engine.MotorTorqueFromRpmCurve, EngineRPM * 0.001f, 0f)
                * (1f + CurrentTurbo * Engine.TurboAdditionalTorque)
                * (InBoost ? 1f + Engine.BoostAdditionalPower : 1f)
                * (Steer.TCS > 0f ? TCSMultiplayer : 1f);
            // Torque fades from full at half the limit to none at the limit: with a limit of 60, a
            // CurrentSpeed of 45 gives 15 / 30 = 0.5. Zero or less means no limit.
            if (Engine.SpeedLimit > 0f)
                factor *= Mathf.Clamp((Engine.SpeedLimit - CurrentSpeed) / (Engine.SpeedLimit / 2f), 0f, 1f);
            return factor;
        }
    }

    protected float HorizontalControl => CarControl is null || BlockControl ? 0f : CarControl.Horizontal;

    private float ControlAcceleration => CarControl is null || BlockControl ? 0f : CarControl.Acceleration;

    protected override void Awake()
    {
        base.Awake();
        Random = RandomStreams.For("car " + (string.IsNullOrEmpty(VehicleName) ? name : VehicleName));
        // A driver assigned before the car wakes is kept; otherwise one on the same object is
        // taken.
        CarControl ??= GetComponent<ICarControl>();
        ReportMissingCurves();

        var ratios = Gearbox.GearsRatio;
        // Reverse at index 0 is negative so that its torque pushes backwards, and index 1 stays 0
        // for neutral. With a MainRatio of 4, a first gear of 3 is stored as 12 at index 2.
        AllGearsRatio = new float[ratios.Length + 2];
        AllGearsRatio[0] = -Gearbox.ReversGearRatio * Gearbox.MainRatio;
        for (var k = 0; k < ratios.Length; k++)
            AllGearsRatio[k + 2] = ratios[k] * Gearbox.MainRatio;
        DriveWheels = Wheels.Where(wheel => wheel.DriveWheel).ToArray();

        if (DriveWheels.Length == 0)
            Debug.LogError($"[CarController] {name} has no drive wheel; the engine drives nothing");
        MaxMotorTorque = DriveWheels.Length > 0 ? Engine.MaxMotorTorque / DriveWheels.Length : 0f;
        BoostAmount = Engine.BoostAmount;
        if (StartEngineInAwake)
        {
            EngineIsOn = true;
            EngineRPM = MinRPM;
        }

        SteeringWheels = Wheels.Where(wheel => wheel.IsSteeringWheel).ToArray();
        // Max throws on an empty sequence, hence the length test.
        WheelMaxSteerAngle = SteeringWheels.Length > 0 ? SteeringWheels.Max(wheel => MathF.Abs(wheel.SteerPercent)) : 0f;
        // Remembered because FixedUpdate rebuilds the model's rotation from scratch and would
        // otherwise lose its tilt.
        if (SteerWheel is not null)
            SteerWheelStartXAngle = Quat.EulerAngles(SteerWheel.localRotation).X;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        float step = Time.fixedDeltaTime;
        UpdateEngine(step);
        UpdateTransmission(step);
        UpdateBrakes();
        UpdateSteering(step);
        if (SteerWheel is not null)
        {
            float turn = Steer.MaxSteerAngle != 0f ? CurrentSteerAngle / Steer.MaxSteerAngle * SteerWheelMaxAngle : 0f;
            // The turn is applied inside the tilt, so the model spins about its own tilted column.
            SteerWheel.localRotation = Quat.AngleAxis(SteerWheelStartXAngle, Vector3.UnitX) * Quat.AngleAxis(turn, -Vector3.UnitZ);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrailerConnectorMask.LayerInMask(other.gameObject.layer) || other.attachedRigidbody is not { } body)
            return;
        CanConnectTrailer = true;
        // This is null when the body carries no TrailerController, so hitching tests
        // NearestTrailer and not CanConnectTrailer.
        NearestTrailer = body.GetComponent<TrailerController>();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Leaving a volume is ignored while a trailer is hitched, so the same trailer can be
        // hitched again after it is let go.
        if (!TrailerConnectorMask.LayerInMask(other.gameObject.layer) || other.attachedRigidbody is null || ConnectedTrailer is not null)
            return;
        NearestTrailer = null;
        CanConnectTrailer = false;
    }

    public override void ResetVehicle()
    {
        base.ResetVehicle();
        // Idle revs and neutral let the automatic box choose its direction anew from the pedals.
        // If the engine is off, the next step brings the revs back to 0.
        EngineRPM = MinRPM;
        CurrentGear = 0;
    }

    /// <summary>Hitches the trailer in reach, or unhitches the one hitched.</summary>
    public virtual void TryConnectDisconnectTrailer()
    {
        if (ConnectedTrailer is null && NearestTrailer is null)
            return;
        if (ConnectedTrailer is not null)
        {
            ConnectedTrailer.ConnectVehicle(null);
            ConnectedTrailer = null;
        }
        else
        {
            ConnectedTrailer = NearestTrailer;
            ConnectedTrailer!.ConnectVehicle(this);
        }
        // Raised for hitching and unhitching alike; ConnectedTrailer tells a listener which it
        // was.
        OnConnectTrailer.SafeInvoke();
    }

    /// <summary>Makes the player drive this car, free to leave it again.</summary>
    public void EnterInCar() => PlayerController.GetOrCreatePlayerController()?.EnterInCar(this);

    /// <summary>Asks the player, when there is one, to leave the car.</summary>
    public void ExitFromCar() => PlayerController.Instance?.ExitFromCar();

    /// <summary>Cranks the engine unless it is already cranking.</summary>
    public void StartEngine() => engineStartRoutine ??= StartCoroutine(StartEngineRoutine());

    /// <summary>
    /// The engine stays off until the throttle passes 0.5, which makes UpdateEngine crank it again.
    /// </summary>
    public void StopEngine()
    {
        EngineIsOn = false;
        EngineRPM = 0f;
        OnStopEngineAction.SafeInvoke();
    }

    public void NextGear()
    {
        // A request during a gear change or in top gear is dropped, not queued.
        if (ChangeGearTimer > 0f || CurrentGear >= ForwardGearCount)
            return;
        CurrentGear++;
        ChangeGearTimer = Gearbox.ChangeUpGearTime;
        TryBackfire();
    }

    public void PrevGear()
    {
        // Neutral may still go down to reverse. When Gearbox.HasRGear is false, that gear gives no
        // drive.
        if (ChangeGearTimer > 0f || CurrentGear < 0)
            return;
        CurrentGear--;
        ChangeGearTimer = Gearbox.ChangeDownGearTime;
    }

    /// <summary>
    /// The forward gear the automatic box settles in at <paramref name="speed"/> m/s of rolling wheels: up-shifted
    /// past every gear that would rev beyond the shift point, and not so high that the box would shift down again.
    /// </summary>
    public int AutomaticGearFor(float speed)
    {
        if (ForwardGearCount < 1)
            return 0;
        // Turns road speed into wheel revolutions: 30 m/s on a radius of 0.3 m is 100 rad/s, about
        // 955 rpm.
        float wheelRpm = DriveWheels.Length > 0 ? speed / DriveWheels[0].Radius * 60f / (2f * MathF.PI) : 0f;
        var gear = 1;
        // Index gear + 1 is the ratio of gear itself. With ratios 12, 8 and 5 and a shift point of
        // 6000, 955 wheel rpm would give 11460, 7640 and 4775, so this stops in third.
        while (gear < ForwardGearCount && wheelRpm * AllGearsRatio[gear + 1] > Engine.RPMToNextGear)
            gear++;
        // The same down-shift test as in ShiftAutomatically; if the two differ, a launched car
        // shifts right after it is placed.
        while (gear > 1 && Engine.RPMToNextGear > wheelRpm * AllGearsRatio[gear] + Engine.RPMToPrevGearDiff)
            gear--;
        return gear;
    }

    private void UpdateEngine(float step)
    {
        if (!EngineIsOn)
        {
            // During cranking the coroutine owns EngineRPM, so nothing is zeroed then.
            if (engineStartRoutine is null)
            {
                EngineRPM = 0f;
                CurrentTurbo = 0f;
                CurrentBrake = 0f;
                CurrentAcceleration = 0f;
                if (ControlAcceleration > 0.5f)
                    StartEngine();
            }
            return;
        }

        ReadPedals();
        TCSMultiplayer = 1f;
        // Fades torque with the mean slip of the drive wheels. At a TCS of 1 it is full up to a
        // slip of 1, half at 1.25 and zero from 1.5.
        if (Steer.TCS > 0f && CurrentAcceleration > 0.1f)
            TCSMultiplayer = Mathf.Clamp(4f - 2f * MeanDriveSlip() - Steer.TCS, 0f, 1f);
        // Scaled after the traction test, which thus sees the pedal as pressed; revs, load and
        // torque all get the reduced throttle.
        CurrentAcceleration *= EngineHealth;

        if (InCutOff)
        {
            if (CutOffTimer > 0f)
            {
                CutOffTimer -= step;
                // The factor is clamped to 1 so that a long step cannot carry the revs past the
                // target.
                EngineRPM += (Engine.TargetCutOffRPM - EngineRPM) * Mathf.Clamp(Engine.RPMEngineToRPMWheelsFast * step, 0f, 1f);
            }
            else
            {
                // The cut ends here and the revs follow their target again within this same step.
                EngineRPM = Engine.TargetCutOffRPM;
                InCutOff = false;
            }
        }

        EngineLoad = 0f;
        if (!InCutOff)
            FollowTargetRpm(step, MeanDriveWheelRpm());

        // Starts the limiter cut. TargetCutOffRPM must lie below CutOffRPM, or the end of one cut
        // could trigger the next.
        if (EngineRPM >= Engine.CutOffRPM)
        {
            TryBackfire();
            InCutOff = true;
            CutOffTimer = Engine.CutOffTime;
        }

        if (Engine.EnableTurbo)
            UpdateTurbo(step);

        // Settled before UpdateTransmission, whose CurrentMotorTorque reads it in this step. The
        // reserve is filled in Awake and drains by real step time while boosting.
        InBoost = Engine.EnableBoost && CarControl is not null && CarControl.Boost && BoostAmount > 0f && !BlockControl;
        if (InBoost)
            BoostAmount = MathF.Max(BoostAmount - step, 0f);
    }

    private void ReadPedals()
    {
        if (CarControl is null || BlockControl)
        {
            CurrentAcceleration = 0f;
            CurrentBrake = 0f;
        }
        else if (IsLocalVehicle && Gearbox.AutomaticGearBox && CurrentGear < 0)
        {
            // In reverse with an automatic box the pedals swap: the brake pedal drives backwards
            // and the throttle brakes. Manual boxes and cars that are not local keep the pedals as
            // given.
            CurrentAcceleration = CarControl.BrakeReverse;
            CurrentBrake = CarControl.Acceleration;
        }
        else
        {
            CurrentAcceleration = CarControl.Acceleration;
            CurrentBrake = CarControl.BrakeReverse;
        }
    }

    private void FollowTargetRpm(float step, float wheelRpm)
    {
        float target;
        // When the wheels turn the way of the gear, or the handbrake is held, the engine follows
        // them through the ratio. Otherwise the throttle revs it freely: 2000 rpm at full throttle
        // aims for 3000, and no throttle aims for 0, which the clamp below lifts to MinRPM.
        if (!Gearbox.HasRGear && CurrentGear == -1)
            target = 0f;
        else if (wheelRpm * CurrentGear > 0f || InHandBrake)
            target = MathF.Abs(wheelRpm) * MathF.Abs(AllGearsRatio[CurrentGearIndex]);
        else
            target = (EngineRPM + 1000f) * CurrentAcceleration;
        TargetRPM = Mathf.Clamp(target, MinRPM, MaxRPM);

        // The fast rate is for revving up under throttle; falling revs and a closed throttle use
        // the slow one.
        float rate = MathF.Abs(CurrentAcceleration) > 0.1f && TargetRPM > EngineRPM
            ? Engine.RPMEngineToRPMWheelsFast
            : Engine.RPMEngineToRPMWheelsSlow;
        // Must be taken before EngineRPM moves. A gap of 300 rpm counts as full load, so 150 rpm
        // short of the target at full throttle gives 0.5.
        EngineLoad = Mathf.Clamp(TargetRPM - EngineRPM, -300f, 300f) / 300f * CurrentAcceleration;
        EngineRPM += (TargetRPM - EngineRPM) * Mathf.Clamp(rate * step, 0f, 1f);
    }

    private void UpdateTurbo(float step)
    {
        // The charge sets both the goal and how fast it is reached: at half of CutOffRPM the turbo
        // builds toward 0.5 at half of TurboIncreaseSpeed. A gear change or a throttle below 0.2
        // lets it fall.
        float charge = Mathf.Clamp(EngineRPM / Engine.CutOffRPM, 0f, 1f);
        float goal = ChangeGearTimer > 0f || CurrentAcceleration < 0.2f ? 0f : charge;
        float rate = goal > CurrentTurbo ? charge * Engine.TurboIncreaseSpeed : Engine.TurboDecreaseSpeed;
        CurrentTurbo += (goal - CurrentTurbo) * Mathf.Clamp(rate * step, 0f, 1f);
    }

    private void UpdateTransmission(float step)
    {
        // With no throttle, or in a reverse the box does not have, the wheels get engine braking
        // in place of drive.
        if (Wheel.ApproximatelyZero(CurrentAcceleration) || (!Gearbox.HasRGear && CurrentGear < 0))
        {
            foreach (var wheel in DriveWheels)
                wheel.SetMotorTorque(EngineBrakeTorqueOn(wheel), false);
        }
        else
        {
            DriveWheelsThroughGear();
        }

        // Counted down after the torque is set, so the step in which the change ends still passes
        // no drive.
        if (ChangeGearTimer > 0f)
            ChangeGearTimer -= step;
        if (ChangeGearTimer <= 0f && Gearbox.AutomaticGearBox && IsLocalVehicle)
            ShiftAutomatically();
    }

    private void DriveWheelsThroughGear()
    {
        float ratio = AllGearsRatio[CurrentGearIndex];
        float torque = ChangeGearTimer > 0f ? 0f : CurrentAcceleration * CurrentMotorTorque * MaxMotorTorque * ratio;
        // The wheel speed the engine's revolutions stand for, and a margin above it: a wheel that outruns both is
        // braked by the engine instead of driven.
        float engineWheelRpm = ratio != 0f ? EngineRPM / ratio : 0f;
        float margin = ratio != 0f ? MathF.Abs(400f / ratio) : 0f;
        foreach (var wheel in DriveWheels)
        {
            float rpm = wheel.RPM;
            // With a ratio of 10 and 5000 rpm the engine stands for 500 wheel rpm and the margin
            // is 40. A wheel at 594 has an overrun of 1.1 and gets −0.1 of the torque.
            float overrun = MathF.Abs(rpm) / (margin + MathF.Abs(engineWheelRpm));
            // In neutral the division above is by zero, which in floats gives infinity or NaN; the
            // test for a nonzero engineWheelRpm keeps that result out of the torque.
            bool outruns = engineWheelRpm != 0f && engineWheelRpm * rpm >= 0f && overrun >= 1f;
            wheel.SetMotorTorque(outruns ? torque * (1f - overrun) : torque, false);
        }
    }

    /// <summary>
    /// What the engine with its throttle closed takes from <paramref name="wheel"/>, N·m at the wheel: its drag through
    /// the gear's ratio, shared over the drive wheels and against the way the wheel turns. Nothing in neutral, during
    /// a gear change, with the engine off or while the wheel turns against the gear.
    /// </summary>
    private float EngineBrakeTorqueOn(Wheel wheel)
    {
        float ratio = AllGearsRatio[CurrentGearIndex];
        if (!EngineIsOn || ChangeGearTimer > 0f || ratio == 0f || (!Gearbox.HasRGear && CurrentGear < 0) || wheel.RPM * CurrentGear <= 0f
            || !(MaxRPM > MinRPM))
            return 0f;
        // Drag grows from nothing at idle to the full EngineBrakeTorque at MaxRPM. Halfway, 50 N·m
        // through a ratio of 12 over two wheels takes 50 · 0.5 · 12 / 2 = 150 N·m from each.
        float drag = Engine.EngineBrakeTorque * Mathf.Clamp01((EngineRPM - MinRPM) / (MaxRPM - MinRPM));
        return -MathF.Sign(wheel.RPM) * drag * MathF.Abs(ratio) / DriveWheels.Length;
    }

    private void ShiftAutomatically()
    {
        bool slipping = false, grounded = false;
        float rpmSum = 0f;
        foreach (var wheel in DriveWheels)
        {
            // One slipping drive wheel is enough to hold back an up-shift, since its revs say
            // little about road speed; one wheel on the ground is enough to allow it.
            slipping |= wheel.ForwardSlipNormalized > 0.9f;
            grounded |= wheel.IsGrounded;
            rpmSum += wheel.RPM;
        }

        if (grounded && !slipping && EngineRPM > Engine.RPMToNextGear && CurrentGear >= 0 && CurrentGear < ForwardGearCount)
        {
            NextGear();
        }
        else if (CurrentGear >= 1 && (CurrentGear > 1 || EngineRPM + 10f <= MinRPM))
        {
            // The revs the engine would have one gear lower. RPMToPrevGearDiff keeps the box from
            // hunting: with a shift point of 6000 and a difference of 1000, it shifts down when
            // they would land below 5000.
            float lowerGearRpm = EngineRPM / AllGearsRatio[CurrentGearIndex] * AllGearsRatio[CurrentGear];
            if (Engine.RPMToNextGear > lowerGearRpm + Engine.RPMToPrevGearDiff)
                PrevGear();
        }

        if (CurrentGear == 0)
        {
            // From neutral the pedals choose the direction, the brake first. The gear is set
            // directly, without a ChangeGearTimer, so the car pulls away with no pause.
            if (CurrentBrake > 0f)
                CurrentGear = -1;
            else if (CurrentAcceleration > 0f)
                CurrentGear = 1;
        }
        else if (((CurrentGear < 0 && rpmSum >= 0f) || CurrentSpeed < 1f) && Wheel.ApproximatelyZero(CurrentAcceleration))
        {
            // With the throttle released, a nearly standing car, or one in reverse whose wheels no
            // longer turn backwards, drops to neutral. That is where the next press can pick the
            // other direction.
            CurrentGear = 0;
        }
    }

    private void UpdateBrakes()
    {
        ABSIsActive = false;
        if (InHandBrake)
        {
            foreach (var wheel in Wheels)
                wheel.SetHandBrake(true);
        }
        else if (CurrentAcceleration > 0f && CurrentBrake > 0f && CurrentSpeed < 5f)
        {
            // Both pedals at low speed free the drive wheels and hold the rest, so the car can
            // spin its wheels on the spot.
            foreach (var wheel in Wheels)
                wheel.SetBrakeTorque(wheel.DriveWheel ? 0f : CurrentBrake);
        }
        else if (Steer.ABS > 0f && CurrentBrake > 0f)
        {
            // Stronger ABS releases at less slip: 2.2 at a setting of 0.5 and 1.6 at 1.
            float threshold = 2.8f - 1.2f * Steer.ABS;
            foreach (var wheel in Wheels)
            {
                // Judged per wheel, so one locking wheel is let go for this step while the others
                // go on braking.
                bool release = wheel.ForwardSlipNormalized > threshold;
                ABSIsActive |= release;
                wheel.SetBrakeTorque(release ? 0f : CurrentBrake);
            }
        }
        else
        {
            foreach (var wheel in Wheels)
                wheel.SetBrakeTorque(CurrentBrake);
        }
    }

    private void UpdateSteering(float step)
    {
        float maxAngle = Steer.MaxSteerAngle;
        float velocityAngle = VelocityAngle;
        float absVelocityAngle = MathF.Abs(velocityAngle);
        bool help = absVelocityAngle > 0.001f && absVelocityAngle < Steer.MaxVelocityAngleForHelp
            && CurrentSpeed > Steer.MinSpeedForHelp && CurrentGear > 0;

        float helpAngle = 0f;
        if (help)
        {
            if (SteeringWheels.Any(wheel => wheel.IsGrounded))
                ApplyYawHelp(step);
            // Steers into the slide by a share of the velocity angle, even when the driver gives
            // no input.
            helpAngle = Mathf.Clamp(velocityAngle * Steer.HelpDriftIntensity, -maxAngle, maxAngle);
        }
        else if (CurrentSpeed < Steer.MinSpeedForHelp && CurrentAcceleration > 0f && CurrentBrake > 0f)
        {
            var spin = RB.angularVelocity;
            // Lets the driver swing the car round with both pedals pressed at low speed. The curve
            // is looked up by the current yaw rate, so its shape decides how the spin builds.
            spin.Y += step * Evaluate(Steer.HandBrakeAngularHelpCurve, MathF.Abs(spin.Y), 0f) * HorizontalControl * 5f;
            RB.angularVelocity = spin;
        }

        // Carries the steering along with the slide: at a MaxSteerAngle of 45, a velocity angle
        // that grew by 2 degrees adds 1. Off when nearly standing or moving backwards, where the
        // angle says little.
        float followUp = CurrentSpeed < 1f || absVelocityAngle >= 90f ? 0f : (velocityAngle - PrevVelocityAngle) * maxAngle / 90f;
        float limit = Steer.EnableSteerLimit && CurrentSpeed >= 1f && absVelocityAngle < 90f
            ? Evaluate(Steer.SteerLimitCurve, CurrentSpeed, 1f)
            : 1f;
        // The speed limit scales the driver's share alone; the drift help keeps its full angle.
        float target = Mathf.Clamp(helpAngle + limit * HorizontalControl * maxAngle, -maxAngle, maxAngle);

        // True when the last step moved the steering toward the velocity angle without reaching
        // it. It needs the old PrevSteerAngle, so it must stand before that is overwritten below.
        bool towardVelocity = (PrevSteerAngle > CurrentSteerAngle && CurrentSteerAngle > velocityAngle)
            || (PrevSteerAngle < CurrentSteerAngle && CurrentSteerAngle < velocityAngle);
        var speedCurve = !help || towardVelocity ? Steer.SteerChangeSpeedToVelocity : Steer.SteerChangeSpeedFromVelocity;
        float steerSpeed = Evaluate(speedCurve, MathF.Abs(velocityAngle - CurrentSteerAngle), 0f);

        PrevSteerAngle = CurrentSteerAngle;
        CurrentSteerAngle = Mathf.MoveTowards(CurrentSteerAngle, target, limit * steerSpeed * step);
        // The follow-up is added after the rate limit, so it acts at once; the sum can pass the
        // maximum and is clamped again.
        CurrentSteerAngle = Mathf.Clamp(followUp + CurrentSteerAngle, -maxAngle, maxAngle);
        foreach (var wheel in SteeringWheels)
            wheel.SetSteerAngle(CurrentSteerAngle);
    }

    private void ApplyYawHelp(float step)
    {
        var spin = RB.angularVelocity;
        float velocityAngle = VelocityAngle;
        float absVelocityAngle = MathF.Abs(velocityAngle);
        float gain = HorizontalControl * Mathf.Clamp(CurrentSpeed / Steer.MaxSpeedForMaxAngularHelp, 0f, 1f) * step;
        float add = 0f;
        if (HorizontalControl * velocityAngle >= 0f && absVelocityAngle < 150f)
        {
            // The yaw rate, signed so that it is positive while the spin widens the slide.
            float slideGrowth = velocityAngle < 0f ? spin.Y : -spin.Y;
            // Fades in with the slide and is full from 60 degrees, so 30 degrees gives half.
            add = gain * Evaluate(Steer.DriftResistanceCurve, slideGrowth, 0f) * Mathf.Clamp(absVelocityAngle / 60f, 0f, 1f);
        }
        // Looked up at a negative yaw rate, whereas UpdateSteering uses the positive side, so one
        // curve holds both helps.
        if (InHandBrake)
            add += gain * Evaluate(Steer.HandBrakeAngularHelpCurve, -MathF.Abs(spin.Y), 0f);

        float limitAngle = Steer.DriftLimitAngle;
        if (limitAngle > 0f && spin.Y * -velocityAngle > 0f && Wheels.Length > 0)
        {
            float groundedShare = (float)Wheels.Count(wheel => wheel.IsGrounded) / Wheels.Length;
            // How much of the widening spin may stay: with a limit of 60 degrees, all of it up to
            // 30, half at 45 and none from 60.
            float keep = Mathf.Clamp((absVelocityAngle - limitAngle) / (-limitAngle / 2f), 0f, 1f);
            // Eases toward the reduced spin, in proportion to the wheels on the ground, so a car
            // in the air keeps its rotation.
            spin.Y += (spin.Y * keep - spin.Y) * Mathf.Clamp(step * groundedShare * 10f, 0f, 1f);
        }
        RB.angularVelocity = new Vector3(spin.X, add + spin.Y, spin.Z);
    }

    private IEnumerator StartEngineRoutine()
    {
        OnStartEngineAction.SafeInvoke(StartEngineDellay);
        float timer = 0f;
        EngineRPM = 0f;
        while (timer < StartEngineDellay)
        {
            yield return null;
            timer += Time.deltaTime;
            float progress = StartEngineDellay > 0f ? timer / StartEngineDellay : 1f;
            // Squared, so the revs rise late: halfway through cranking they are at a quarter of
            // idle.
            EngineRPM = MinRPM * Mathf.Clamp(progress * progress, 0f, 1f);
        }
        EngineRPM = MinRPM;
        // A damaged engine starts by chance: at a health of 0.7 it catches when the draw is 0.7 or
        // less. After a failed try UpdateEngine cranks again if the throttle is still held.
        EngineIsOn = !EngineDamageableObject.Alive() || EngineDamageableObject.HealthPercent >= Random.Value();
        engineStartRoutine = null;
    }

    private void TryBackfire()
    {
        // A number is drawn on each call, even at a probability of 0, so that setting does not
        // shift later draws.
        if (Random.Value() <= Engine.ProbabilityBackfire)
            BackFireAction.SafeInvoke();
    }

    private float MeanDriveSlip()
    {
        if (DriveWheels.Length == 0)
            return 0f;
        float sum = 0f;
        foreach (var wheel in DriveWheels)
            sum += wheel.ForwardSlipNormalized;
        return sum / DriveWheels.Length;
    }

    private float MeanDriveWheelRpm()
    {
        float sum = 0f;
        var count = 0;
        foreach (var wheel in DriveWheels)
        {
            if (!wheel.enabled)
                continue;
            sum += wheel.RPM;
            count++;
        }
        // With no enabled drive wheel there is nothing to average, so idle revs stand in and a
        // division by zero is avoided.
        return count > 0 ? sum / count : MinRPM;
    }

    /// <summary>
    /// Said once at waking, because Evaluate replaces a missing curve with a default and raises no
    /// error.
    /// </summary>
    private void ReportMissingCurves()
    {
        if (Engine.MotorTorqueFromRpmCurve is null)
            Debug.LogError($"[CarController] {name}: Engine.MotorTorqueFromRpmCurve is not set; the engine gives no torque");
        if (Steer.SteerChangeSpeedToVelocity is null || Steer.SteerChangeSpeedFromVelocity is null)
            Debug.LogError($"[CarController] {name}: the steering speed curves are not set; the wheels do not steer");
    }

    private static float Evaluate(AnimationCurve? curve, float at, float missing) => curve?.Evaluate(at) ?? missing;
}
