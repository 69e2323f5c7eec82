/*
 * Follows the bound car with a camera rig posed by the active preset. Initialize subscribes to the
 * car's events, records the camera's field of view and applies the stored preset; Uninitialize
 * drops the events and restores the field of view. FixedUpdate measures the change of speed, and
 * FollowCar then works from the root down: view angles, root, yaw and pitch, field of view,
 * holder, shake. A preset switch or a coupled trailer starts Glide, and FollowCar leaves the
 * holder to it while it runs. Both share LocalCameraPos, the holder's position without shake or
 * lean, and RayDistance, the reach of the obstacle ray.
 */
using System.Collections;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The player's chase camera rig around a car. The component's node is the root; below it
/// <see cref="HorizontalRotation"/> (yaw), <see cref="VerticalRotation"/> (pitch), <see cref="CameraParentTransform"/>
/// (the holder, at the active preset's pose) and the camera. After all frame updates it follows the car, turns
/// toward the drift, holds a manual view for a while, keeps in front of obstacles, leans with G-force, widens the
/// field of view with speed and shakes at speed.
/// </summary>
public class CameraController : InitializePlayer
{
    public const string PresetKeyPrefix = "CameraIndex";

    private const float MinObstacleRayOffset = 0.2f;
    /// <summary>
    /// Size of the hit buffer. Triggers and bodies that CheckObstacles later discards take up
    /// places in it too.
    /// </summary>
    private const int MaxHits = 4;
    /// <summary>
    /// In square metres, so a point counts as reached within 0.01 mm.
    /// </summary>
    private const float ArrivedDistanceSquared = 1e-10f;
    private const float ArrivedRotationDot = 0.999999f;
    private const float MovingSpeed = 1f;
    /// <summary>
    /// Compared with the body's squared ground velocity, so it means about 0.32 m/s; MovingSpeed is
    /// compared with CurrentSpeed instead.
    /// </summary>
    private const float MovingSpeedSquared = 0.1f;
    private const float SpeedForFullEffect = 100f;

    /// <summary>
    /// One shared instance, so a running glide does not allocate a new wait each frame.
    /// </summary>
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public CarControllerInput? UserControl;
    public List<CameraPreset> CameraPresets = [];
    public Transform HorizontalRotation = null!;
    public Transform VerticalRotation = null!;
    public Transform CameraParentTransform = null!;
    public Camera? MainCamera;
    public float ChangeCameraSpeed = 5f;

    /// <summary>Seconds a manual view is held (while the car moves) before the automatic view takes over.</summary>
    public float DellayAfterMouseMove = 5f;

    public LayerMask ObstacleMask;
    public float DistanceToObstacle = 0.1f;
    public Vector2 CameraRectSize = new(1f, 0.5f);
    public Vector2 CameraRectPosP1 = new(0f, 0.5f);
    public Vector2 CameraRectPosP2 = new(0f, 0f);
    public int PlayerIndex;

    /// <summary>Shake draws: this camera's own stream of the run's seed (<see cref="RandomStreams"/>), taken when it wakes.</summary>
    public RandomSource ShakeRandom { get; private set; } = new(0);

    private readonly RaycastHit[] Hits = new RaycastHit[MaxHits];
    private RaycastHit Hit;
    private Vector3 _TargetPoint;
    private Coroutine? glide;
    /// <summary>
    /// The car whose events are held. It is remembered apart from Car so that the handlers come off
    /// the same object after the binding has changed.
    /// </summary>
    private CarController? subscribedCar;
    private VehicleController? subscribedVehicle;
    private bool subscribedToInput;

    /// <summary>
    /// It is -1 until Awake sets it. UpdateActiveCamera indexes the list with it unchecked, so
    /// whoever changes it must keep it within CameraPresets.
    /// </summary>
    public int ActivePresetIndex { get; private set; } = -1;

    public CameraPreset? ActivePreset { get; private set; }

    public int CurrentFrame { get; private set; } = int.MinValue;

    public float TimerAfterMouseMove { get; private set; }

    /// <summary>Degrees.</summary>
    public float TargetHorizontalRotation { get; private set; }

    /// <summary>First-person yaw actually applied, degrees.</summary>
    public float LimitedHorizontalRotation { get; private set; }

    /// <summary>Degrees.</summary>
    public float TargetVerticalRotation { get; private set; }

    /// <summary>Smoothed change of the car's speed per physics step, m/s.</summary>
    public float CarSpeedDelta { get; private set; }

    public float PrevCarSpeed { get; private set; }

    public float PreInitializedFOV { get; private set; }

    /// <summary>
    /// The holder's local position before shake and G-force lean. CheckObstacles rebuilds the real
    /// position from it, so offsets must not be written back here.
    /// </summary>
    public Vector3 LocalCameraPos { get; private set; }

    public Vector3 CurrentShakeCameraPos { get; private set; }

    public Vector3 TargetShakeCameraPos { get; private set; }

    public float RayDistance { get; private set; }

    public bool ManualRotation { get; private set; }

    public bool GlideIsRunning => glide is not null;

    /// <summary>True while a manual view is held.</summary>
    public bool СameraWasRotatedManually => TimerAfterMouseMove > 0f;

    /// <summary>The point the rig is centred on this frame, world space: the driver's seat in first person, else the middle of the car's bounds.</summary>
    public Vector3 TargetPoint
    {
        get
        {
            // The point is worked out once per frame and then reused. Initialize sets CurrentFrame
            // to int.MinValue so that a newly bound car is not given the point cached for the
            // previous one.
            if (CurrentFrame == Time.frameCount)
                return _TargetPoint;
            CurrentFrame = Time.frameCount;
            if (Vehicle is not { } vehicle || vehicle.RB is null)
                _TargetPoint = transform.position;
            else if (ActivePreset is { IsFirstPerson: true } && vehicle.FirstPersonCameraPos is { } seat)
                _TargetPoint = seat.position;
            else
                _TargetPoint = vehicle.transform.TransformPoint(vehicle.Bounds.center);
            return _TargetPoint;
        }
    }

    /// <summary>
    /// Each player index has its own stored choice, such as CameraIndex0 and CameraIndex1.
    /// </summary>
    private string PresetKey => PresetKeyPrefix + PlayerIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        ShakeRandom = RandomStreams.For("camera " + name);
        foreach (var preset in CameraPresets)
            preset.SetUp();
        ActivePresetIndex = 0;
        UpdateActiveCamera(true);
    }

    protected override void Start()
    {
        base.Start();
        // The flag keeps the handler from being added twice, and OnDestroy removes it only when it
        // was added here.
        if (UserControl is not null && !subscribedToInput)
        {
            UserControl.OnChangeViewAction += SetNextCamera;
            subscribedToInput = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedToInput && UserControl is not null)
            UserControl.OnChangeViewAction -= SetNextCamera;
        subscribedToInput = false;
        UnsubscribeFromCar();
    }

    public override bool Initialize(VehicleController? vehicle)
    {
        // This comes before the base binding so that a rebind leaves no handlers on the earlier
        // car.
        UnsubscribeFromCar();
        base.Initialize(vehicle);
        // A vehicle that is not a car stops here: no events, no snap and no camera lookup, though
        // the result still reports the binding.
        if (!IsInitialized || Car is not { } car)
            return IsInitialized;

        CurrentFrame = int.MinValue;
        car.OnConnectTrailer += SoftMoveCamera;
        car.AfterResetVehicleAction += OnResetVehicle;
        (subscribedCar, subscribedVehicle) = (car, car);

        TargetHorizontalRotation = 0f;
        TargetVerticalRotation = 0f;
        HorizontalRotation.localRotation = Quaternion.Identity;
        VerticalRotation.localRotation = Quaternion.Identity;
        // The root is put at the car at once, since FollowCar only eases its rotation and would
        // otherwise swing round from the old heading.
        transform.SetPositionAndRotation(TargetPoint, car.transform.rotation);

        // A null camera is allowed: the rig still moves, and only the field of view is left alone.
        MainCamera ??= FindOrCreateMainCamera();
        PreInitializedFOV = MainCamera?.fieldOfView ?? 0f;

        int stored = PlayerPrefs.GetInt(PresetKey, 0);
        // The preset list may be shorter than when the choice was stored. With 3 presets a stored
        // 3 is out of range and falls back to 0.
        ActivePresetIndex = stored >= 0 && stored < CameraPresets.Count ? stored : 0;
        UpdateActiveCamera(true);
        return IsInitialized;
    }

    public override void Uninitialize()
    {
        UnsubscribeFromCar();
        if (MainCamera.Alive())
            MainCamera.fieldOfView = PreInitializedFOV;
        base.Uninitialize();
    }

    /// <summary>Makes <see cref="ActivePresetIndex"/> the active preset; with <paramref name="fastCameraRotation"/> the rig snaps to it.</summary>
    public void UpdateActiveCamera(bool fastCameraRotation)
    {
        if (CameraPresets.Count == 0)
            return;
        ActivePreset = CameraPresets[ActivePresetIndex];
        // The skip goes through SetNextCamera, which calls back here until a usable preset is
        // active. The Exists test guarantees that this ends. A skipped preset therefore changes
        // the stored choice and leads to a glide, even when a snap was asked for.
        if (ActivePreset.IsFirstPerson && Vehicle is { } vehicle && vehicle.FirstPersonCameraPos is null)
        {
            // A car without a seat cannot be seen from inside; with nothing but first-person views there is nothing to skip to.
            if (CameraPresets.Exists(preset => !preset.IsFirstPerson))
                SetNextCamera();
            return;
        }
        if (!fastCameraRotation)
            return;
        if (ActivePreset.EnableRotation)
        {
            TargetHorizontalRotation = 0f;
            TargetVerticalRotation = 0f;
            HorizontalRotation.localRotation = Quaternion.Identity;
            VerticalRotation.localRotation = Quaternion.Identity;
        }
        if (ActivePreset.IsFirstPerson)
        {
            CameraParentTransform.localPosition = Vector3.Zero;
            CameraParentTransform.localRotation = Quaternion.Identity;
            LocalCameraPos = Vector3.Zero;
            RayDistance = 0f;
        }
        else
        {
            float size = TargetSize();
            CameraParentTransform.localPosition = ActivePreset.GetLocalPosition(size);
            CameraParentTransform.localRotation = ActivePreset.GetLocalRotation(size);
            LocalCameraPos = CameraParentTransform.localPosition;
            RayDistance = LocalCameraPos.Length();
        }
    }

    public void SetNextCamera()
    {
        if (CameraPresets.Count == 0)
            return;
        ActivePresetIndex = ActivePresetIndex + 1 >= CameraPresets.Count ? 0 : ActivePresetIndex + 1;
        LimitedHorizontalRotation = 0f;
        // Only the first-person branch of TurnYawAndPitch writes this sideways shift, so it has to
        // be cleared here or an outside view would keep it.
        HorizontalRotation.localPosition = Vector3.Zero;
        PlayerPrefs.SetInt(PresetKey, ActivePresetIndex);
        SoftMoveCamera(true);
    }

    /// <summary>
    /// The form without parameters fits the car's trailer event. Coupling changes TargetSize, so
    /// the holder needs a new pose although the preset stays the same.
    /// </summary>
    public void SoftMoveCamera() => SoftMoveCamera(true);

    public void SoftMoveCamera(bool needCheckObstacles)
    {
        UpdateActiveCamera(false);
        // The old glide is stopped first, because two would pull the holder toward different
        // poses. With nested skips the outer call also replaces the inner glide, and by then
        // ActivePreset is the final one.
        StopCoroutine(glide);
        glide = null;
        // An unbound rig is inactive; its next binding snaps to the preset instead.
        if (gameObject.activeInHierarchy)
            glide = StartCoroutine(Glide(needCheckObstacles));
    }

    protected override void FixedUpdate()
    {
        if (Vehicle is not { } vehicle || ActivePreset is not { } preset)
            return;
        float speed = GroundSpeed(vehicle);
        // GForceLerp is the share of the newest change taken in per physics step. With 0.1, a
        // delta of 0 and a speed going from 20 to 20.5 m/s, the delta becomes 0.05.
        CarSpeedDelta = Mathf.Lerp(CarSpeedDelta, speed - PrevCarSpeed, Mathf.Clamp01(preset.GForceLerp));
        PrevCarSpeed = speed;
    }

    protected override void LateUpdate() => FollowCar();

    /// <summary>The per-frame work, after all other updates; nothing while no car is bound.</summary>
    internal void FollowCar()
    {
        if (Car is not { } car || ActivePreset is not { } preset)
            return;
        float dt = Time.deltaTime;
        float speed = car.CurrentSpeed;

        // With rotation disabled this identity stays the target, so the root turns to the world
        // axes whatever way the car faces.
        var rootTarget = Quaternion.Identity;
        if (!preset.EnableRotation)
        {
            TargetHorizontalRotation = 0f;
            TargetVerticalRotation = 0f;
        }
        else
        {
            var flatVelocity = car.RB.velocity.ZeroHeight();
            float speedSquared = flatVelocity.LengthSquared();
            UpdateViewTargets(car, preset, speed, speedSquared, dt);
            rootTarget = RootRotationTarget(car, preset, speed, speedSquared);
        }
        transform.rotation = Quat.Lerp(transform.rotation, rootTarget, preset.SetRotationSpeed * dt);

        TurnYawAndPitch(preset);

        // Reaches 1 at a speed of 100 and stays there; at 50 it is 0.5. It scales both the forward
        // shift of the root and the widening of the view.
        float speedFactor = Mathf.Clamp01(speed / SpeedForFullEffect);
        var rootPosition = TargetPoint;
        if (preset.VelocityMultiplier > 0f)
            rootPosition += car.transform.forward * (preset.VelocityMultiplier * speedFactor);
        transform.position = rootPosition;

        if (MainCamera.Alive())
        {
            float boost = car.InBoost ? Mathf.Clamp01(car.CurrentAcceleration) : 0f;
            // With a standard view of 60, a boost view of 75, half acceleration in boost, a speed
            // of 50 and an offset of 10, the goal is 60 + 7.5 + 5 = 72.5.
            float goal = preset.StandardFOV + (preset.BoostFOV - preset.StandardFOV) * boost + speedFactor * preset.SpeedFOVOffset;
            MainCamera.fieldOfView = Mathf.Lerp(MainCamera.fieldOfView, goal, Mathf.Clamp01(preset.ChangeFovSpeed * dt));
        }

        // The root has already moved, so the ray starts from this frame's position. An obstacle
        // suppresses the lean, which could push the holder back into it.
        if (glide is null && !CheckObstacles(preset))
            ApplyGForceOffset(preset);
        // Shake is updated last, so the offset computed now reaches the holder the next time
        // CheckObstacles places it.
        UpdateShake(preset, speed, dt);
    }

    private void UpdateViewTargets(CarController car, CameraPreset preset, float speed, float speedSquared, float dt)
    {
        var delta = Vector2.Zero;
        if (UserControl is not null)
        {
            delta = UserControl.ViewDelta;
            ManualRotation = UserControl.ManualCameraRotation;
        }

        // The order sets the priority: looking back, then active manual turning, then a held
        // manual view, then the automatic view.
        if (UserControl is { LookBack: true })
        {
            TargetVerticalRotation = 0f;
            TargetHorizontalRotation = BehindYaw(car, preset);
        }
        else if (ManualRotation)
        {
            // A fresh manual turn starts from straight behind the car, not from the current drift
            // yaw; while the view is held, movement adds to it. DellayAfterMouseMove must be above
            // zero for the turn to build up over frames.
            bool held = TimerAfterMouseMove > 0f;
            float startYaw = held ? TargetHorizontalRotation : 0f;
            float startPitch = held ? TargetVerticalRotation : 0f;
            TargetHorizontalRotation = startYaw + delta.X;
            TargetVerticalRotation = Mathf.Clamp(startPitch - delta.Y, preset.MinVerticalAngle, preset.MaxVerticalAngle);
            TimerAfterMouseMove = DellayAfterMouseMove;
        }
        else if (TimerAfterMouseMove > 0f)
        {
            // A standing car keeps the manual view as long as the player likes.
            if (speed > MovingSpeed)
                TimerAfterMouseMove -= dt;
        }
        else
        {
            TargetVerticalRotation = 0f;
            // In the air the yaw goes to zero because RootRotationTarget already turns the root
            // along the flight. When the car is barely rolling and no case below applies, the last
            // yaw is kept.
            if (speedSquared <= MovingSpeedSquared || !car.VehicleIsGrounded)
                TargetHorizontalRotation = 0f;
            else if (car.CurrentGear < 0)
                TargetHorizontalRotation = BehindYaw(car, preset);
            else if (speed > MovingSpeed)
                TargetHorizontalRotation = DriftYaw(car.VelocityAngle, preset.AdditionalRotationMultiplier);
        }
    }

    /// <summary>The yaw that looks back over the car: from a driver's seat on the right, over the right shoulder.</summary>
    private static float BehindYaw(CarController car, CameraPreset preset) =>
        preset.IsFirstPerson && car.FirstPersonCameraPos is { } seat && seat.localPosition.X > 0f ? -180f : 180f;

    /// <summary>A share of the drift angle, growing to all of it as the car travels sideways and beyond.</summary>
    public static float DriftYaw(float velocityAngle, float multiplier)
    {
        // With a multiplier of 0.5, a drift of 30° gives 15°. At 135° the share is 67.5° and the
        // blend 0.5, giving 101.25°; at 180° the result is the full 180°.
        float share = velocityAngle * multiplier;
        return Mathf.Lerp(share, velocityAngle, Mathf.Clamp01((MathF.Abs(velocityAngle) - 90f) / 90f));
    }

    private static Quaternion RootRotationTarget(CarController car, CameraPreset preset, float speed, float speedSquared)
    {
        var carTransform = car.transform;
        if (preset.IsFirstPerson && car.FirstPersonCameraPos is { } seat)
            return seat.rotation;
        if (preset.OnlyYRotation)
            return Quat.LookRotation(carTransform.forward.ZeroHeight(), Vector3.UnitY);
        // The ground velocity must be large enough too, so a car dropping straight down does not
        // turn the view to the ground.
        if (!car.VehicleIsGrounded && speed > MovingSpeed && speedSquared > MovingSpeedSquared)
            return Quat.LookRotation(car.RB.velocity, Vector3.UnitY);
        return Quat.LookRotation(carTransform.forward, GroundUp(car));
    }

    /// <summary>World up, tilted toward the mean ground normal under the wheels on slopes steeper than 30°, fully at 90°.</summary>
    public static Vector3 GroundUp(VehicleController vehicle)
    {
        var sum = Vector3.Zero;
        int grounded = 0;
        foreach (var wheel in vehicle.Wheels)
        {
            if (!wheel.IsGrounded)
                continue;
            sum += wheel.GetHit.normal;
            grounded++;
        }
        // Without wheels on the ground, or when the normals cancel out, world up is used and there
        // is no zero vector to normalise.
        var normal = grounded > 0 && sum.LengthSquared() > 0f ? Vector3.Normalize(sum / grounded) : Vector3.UnitY;
        float tilt = Vec.Angle(normal, Vector3.UnitY);
        // A slope of 45° gives a blend of 0.25 and one of 60° gives 0.5.
        return Vector3.Lerp(Vector3.UnitY, normal, Mathf.Clamp01((tilt - 30f) / 60f));
    }

    private void TurnYawAndPitch(CameraPreset preset)
    {
        // Unscaled time keeps yaw and pitch turning at the same pace when the game is slowed,
        // unlike the root, which turns with scaled time.
        float turn = Time.unscaledDeltaTime * preset.SetRotationSpeed;
        if (preset.IsFirstPerson)
        {
            float limit = preset.LookingBackLimitAngle;
            float target = Mathf.Clamp(TargetHorizontalRotation, -limit, limit);
            // The angle itself is blended rather than a rotation, so its sign survives: -180 and
            // 180 are the same rotation but turn the head to different sides.
            LimitedHorizontalRotation = Mathf.Lerp(LimitedHorizontalRotation, target, Mathf.Clamp01(turn));
            HorizontalRotation.localRotation = Quat.AngleAxis(LimitedHorizontalRotation, Vector3.UnitY);
            // The shift grows with the yaw. With a limit of 120 and an offset of 0.3, a yaw of -60
            // gives -0.15 and one of -120 gives -0.3. A limit of zero would divide by zero, hence
            // the test.
            HorizontalRotation.localPosition = new Vector3(limit != 0f ? LimitedHorizontalRotation * preset.LookingBackXOffset / limit : 0f, 0f, 0f);
        }
        else
        {
            HorizontalRotation.localRotation = Quat.Lerp(HorizontalRotation.localRotation, Quat.AngleAxis(TargetHorizontalRotation, Vector3.UnitY), turn);
        }
        VerticalRotation.localRotation = Quat.Lerp(VerticalRotation.localRotation, Quat.AngleAxis(TargetVerticalRotation, Vector3.UnitX), turn);
    }

    /// <summary>Pulls the holder in front of a static obstacle between the root and the camera; returns whether there was one.</summary>
    private bool CheckObstacles(CameraPreset preset)
    {
        if (preset.CheckObstacles)
        {
            var root = transform.position;
            var toHolder = CameraParentTransform.position - root;
            float length = toHolder.Length();
            var direction = length < 0.00001f ? Vector3.Zero : toHolder / length;
            // The reach comes from RayDistance, not from the holder's present distance: a holder
            // pulled in last frame would shorten the ray, miss the obstacle and jump back out.
            int count = Physics.RaycastNonAlloc(
                root + direction * MinObstacleRayOffset, direction, Hits, RayDistance - MinObstacleRayOffset,
                ObstacleMask.value, QueryTriggerInteraction.Collide);
            bool found = false;
            for (var i = 0; i < count; i++)
            {
                var candidate = Hits[i];
                // The query reports triggers, so they are dropped here. Anything with a rigid body
                // is dropped as well, which leaves static colliders to block the view.
                if (!candidate.collider.Alive() || candidate.collider.isTrigger || candidate.collider.attachedRigidbody is not null)
                    continue;
                // Testing found first keeps the Hit left from an earlier call out of the
                // comparison. The nearest is picked without relying on the order of the results.
                if (!found || candidate.distance < Hit.distance)
                    Hit = candidate;
                found = true;
            }
            if (found)
            {
                // The ray began 0.2 m out from the root, so that is added back: a hit at 2.3 m
                // with a gap of 0.1 puts the holder at 2.4 m. The floor of zero keeps it from
                // passing behind the root.
                float fromRoot = MathF.Max(0f, MinObstacleRayOffset + Hit.distance - DistanceToObstacle);
                CameraParentTransform.position = root + direction * fromRoot;
                return true;
            }
        }
        // The position is written afresh, not adjusted, which wipes the last frame's lean.
        // ApplyGForceOffset subtracts from what it finds and would otherwise add up over frames.
        CameraParentTransform.localPosition = LocalCameraPos + CurrentShakeCameraPos;
        return false;
    }

    private void ApplyGForceOffset(CameraPreset preset)
    {
        if (!preset.EnableGForceOffset)
            return;
        // Speeding up moves the holder back and braking moves it forward: a delta of 0.1 with a
        // multiplier of 2 shifts it back by 0.2 m.
        float multiplier = CarSpeedDelta > 0f ? preset.AccelerationGForceMultiplier : preset.BrakeGForceMultiplier;
        var local = CameraParentTransform.localPosition;
        CameraParentTransform.localPosition = local with { Z = local.Z - CarSpeedDelta * multiplier };
    }

    private void UpdateShake(CameraPreset preset, float speed, float dt)
    {
        if (!preset.EnableShake)
        {
            // Both are cleared because CheckObstacles adds the current offset even when the preset
            // has no shake.
            CurrentShakeCameraPos = Vector3.Zero;
            TargetShakeCameraPos = Vector3.Zero;
            return;
        }
        float k;
        if (speed < preset.MinSpeedForStartShake)
        {
            TargetShakeCameraPos = Vector3.Zero;
            // Full rate, so leftover shake settles quickly once the car is slow.
            k = 1f;
        }
        else
        {
            float span = preset.MaxSpeedForMaxShake - preset.MinSpeedForStartShake;
            // With limits of 50 and 150, a speed of 100 gives 0.5, which halves both the radius
            // and the pace. Limits that are equal or reversed give full shake.
            k = span > 0f ? Mathf.Clamp01((speed - preset.MinSpeedForStartShake) / span) : 1f;
            // A new aim is drawn only once the old one is reached, so the camera travels between
            // points instead of jittering. Each aim takes two draws, X before Y; changing that
            // alters the sequence a seed produces.
            if (Vector3.DistanceSquared(CurrentShakeCameraPos, TargetShakeCameraPos) < ArrivedDistanceSquared)
            {
                var radius = preset.ShakeCameraRadius;
                TargetShakeCameraPos = new Vector3(k * ShakeRandom.Range(-radius.X, radius.X), k * ShakeRandom.Range(-radius.Y, radius.Y), 0f);
            }
        }
        CurrentShakeCameraPos = Vec.MoveTowards(CurrentShakeCameraPos, TargetShakeCameraPos, k * preset.ShakeSpeed * dt);
    }

    private IEnumerator Glide(bool needCheckObstacles)
    {
        // Preset and size are read once, so a change of either needs a new glide through
        // SoftMoveCamera.
        var preset = ActivePreset!;
        float size = TargetSize();
        var targetPosition = preset.GetLocalPosition(size);
        var targetRotation = preset.GetLocalRotation(size);
        // The glide blends its own pose, not the holder's: the holder also carries this frame's shake and G-force
        // offset, and a glide reading those back would chase them and never arrive.
        LocalCameraPos = CameraParentTransform.localPosition;
        while (true)
        {
            var position = LocalCameraPos;
            var rotation = CameraParentTransform.localRotation;
            // Both position and rotation must arrive. The absolute value is taken because a
            // quaternion and its negative are the same rotation; the threshold is about 0.16°.
            if (Vector3.DistanceSquared(position, targetPosition) < ArrivedDistanceSquared
                && MathF.Abs(Quaternion.Dot(rotation, targetRotation)) > ArrivedRotationDot)
            {
                // Clearing the field hands the holder back to FollowCar.
                glide = null;
                RayDistance = position.Length() + DistanceToObstacle;
                yield break;
            }
            // A share of the remaining way, not a fixed step: 0.02 s at a speed of 5 covers a
            // tenth of it, so the pose closes in ever more slowly and only the thresholds end the
            // glide.
            float k = Time.deltaTime * ChangeCameraSpeed;
            LocalCameraPos = Vector3.Lerp(position, targetPosition, Mathf.Clamp01(k));
            CameraParentTransform.localPosition = LocalCameraPos;
            CameraParentTransform.localRotation = Quat.Lerp(rotation, targetRotation, k);
            RayDistance = LocalCameraPos.Length() + DistanceToObstacle;
            if (!needCheckObstacles || !CheckObstacles(preset))
                ApplyGForceOffset(preset);
            yield return EndOfFrame;
        }
    }

    private float TargetSize()
    {
        if (Vehicle is not { } vehicle)
            return 0f;
        float size = vehicle.Size;
        // A coupled trailer counts toward the size the preset poses the camera for: 4.5 with a
        // trailer of 6 gives 10.5.
        if (Car?.ConnectedTrailer is { } trailer)
            size += trailer.Size;
        return size;
    }

    private void OnResetVehicle()
    {
        // The reset takes the car's speed away at once; that is no braking, so it must not lean the view in.
        CarSpeedDelta = 0f;
        // The baseline is set to the speed after the reset. Otherwise the next physics step would
        // take a drop from 30 m/s to 0 as a change of -30.
        PrevCarSpeed = Car is { } car ? GroundSpeed(car) : 0f;
        transform.position = TargetPoint;
        // A manual view still being held survives the reset.
        if (ActivePreset is { EnableRotation: true } && TimerAfterMouseMove <= 0f)
            UpdateActiveCamera(true);
    }

    /// <summary>
    /// The body's speed along the ground, m/s: the view leans as the car speeds up and brakes, not as it drops onto
    /// its wheels after a reset or a jump. Read from the body, not the vehicle's copy, which may still hold the last
    /// step's speed before the vehicle's own update runs.
    /// </summary>
    private static float GroundSpeed(VehicleController vehicle) => vehicle.RB.velocity.ZeroHeight().Length();

    private Camera? FindOrCreateMainCamera()
    {
        if (Camera.main is { } main)
            return main;
        // This search also covers inactive objects, so a disabled main camera is used before a new
        // one is created.
        foreach (var candidate in FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (candidate.gameObject.tag == Camera.MainCameraTag)
                return candidate;
        }
        if (B.ResourcesSettings.MainCameraPrefab is not { } template)
        {
            Debug.LogError("CameraController: the scene has no main camera and the resources settings hold no camera template");
            return null;
        }
        var created = Instantiate(template);
        // With the tag set, a later search by tag finds this camera instead of creating another.
        created.tag = Camera.MainCameraTag;
        created.transform.SetParent(CameraParentTransform, false);
        created.transform.localPosition = Vector3.Zero;
        created.transform.localRotation = Quaternion.Identity;
        var camera = created.GetComponent<Camera>();
        if (camera is null)
            Debug.LogError($"CameraController: camera template {template.Name} has no Camera");
        return camera;
    }

    private void UnsubscribeFromCar()
    {
        // Clearing the references afterwards makes repeated calls harmless; Uninitialize and
        // OnDestroy may both come through here.
        if (subscribedCar is not null)
            subscribedCar.OnConnectTrailer -= SoftMoveCamera;
        if (subscribedVehicle is not null)
            subscribedVehicle.AfterResetVehicleAction -= OnResetVehicle;
        (subscribedCar, subscribedVehicle) = (null, null);
    }
}
