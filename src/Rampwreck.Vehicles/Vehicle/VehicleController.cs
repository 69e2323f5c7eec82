using System.Globalization;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The base of every vehicle: measures the body, gives AI drivers a box to see, tracks speed, travel direction and
/// ground contact each physics step, relays collisions, puts the vehicle back on its wheels, and brings it back to
/// the scene's respawn point when it falls out of the world.
/// </summary>
public class VehicleController : Script
{
    public const string AiDetectionColliderName = "Collider for AI detection";

    private const float VisibilityCheckInterval = 0.5f;

    /// <summary>How far a reset lifts the bottom of the vehicle above the ground under it, m.</summary>
    private const float ResetLift = 2f;

    /// <summary>How far above the top of the upright body the ray for the ground under it starts, m: above a ground the body sank into.</summary>
    private const float GroundRayStartAboveTop = 0.5f;

    /// <summary>How far below the bottom of the lowest static collider a vehicle counts as out of the world, m.</summary>
    private const float OutOfWorldDepth = 20f;

    /// <summary>Authoring-time switch for drawing the bounds box; no effect at run time.</summary>
    public bool ShowBoundsGizmo;

    public string VehicleName = string.Empty;

    public Wheel[] Wheels = [];

    /// <summary>Marker whose local position becomes the body's centre of mass.</summary>
    public Transform? COM;

    /// <summary>Renderers whose visibility decides <see cref="VehicleIsVisible"/>; the largest renderer when none are given.</summary>
    public MeshRenderer[] BaseViews = [];

    /// <summary>Anchor of the in-car camera.</summary>
    public Transform? FirstPersonCameraPos;

    private float LastCheckVisibleTime;
    private bool lastVisible;
    private VehicleSFX? vehicleSfx;
    private readonly RaycastHit[] groundHits = new RaycastHit[8];
    private bool worldMeasured;
    private float lowestGround;
    private Vector3 startPosition;
    private Quaternion startRotation;

    public event Action<VehicleController, Collision>? CollisionAction;

    public event Action<VehicleController, Collision>? CollisionStayAction;

    public event Action? BeforeResetVehicleAction;

    public event Action? AfterResetVehicleAction;

    public Rigidbody RB { get; private set; } = null!;

    /// <summary>The body's box: centre in the vehicle's local space, extents in metres.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The largest edge of <see cref="Bounds"/>, m.</summary>
    public float Size { get; private set; }

    public bool IsPlayerVehicle { get; set; }

    public bool IsLocalVehicle { get; set; } = true;

    public bool VehicleIsGrounded { get; private set; }

    /// <summary>Speed of the body, m/s.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Angle from the body's forward to its horizontal velocity about its up axis, degrees −180..180, positive to the right.</summary>
    public float VelocityAngle { get; private set; }

    public float PrevVelocityAngle { get; private set; }

    /// <summary>Speed in the units of the game's measurement system (km/h or mph).</summary>
    public float SpeedInHour =>
        CurrentSpeed * (B.GameSettings.EnumMeasurementSystem == MeasurementSystem.Mile ? C.MPHMult : C.KPHMult);

    /// <summary>1 forward, −1 backward, 0 standing (below 1 m/s).</summary>
    public int VehicleDirection => CurrentSpeed < 1f ? 0 : MathF.Abs(VelocityAngle) < 90f ? 1 : -1;

    /// <summary>The vehicle's sound component among its children, found on first use and looked for again while there is none.</summary>
    public VehicleSFX? VehicleSFX => vehicleSfx.Alive() ? vehicleSfx : vehicleSfx = GetComponentInChildren<VehicleSFX>(includeInactive: true);

    /// <summary>Whether a base view was seen by a camera, checked at most every 0.5 s of game time.</summary>
    public bool VehicleIsVisible
    {
        get
        {
            if (Time.time - LastCheckVisibleTime > VisibilityCheckInterval)
            {
                lastVisible = false;
                foreach (var view in BaseViews)
                {
                    if (view.Alive() && view.isVisible)
                    {
                        lastVisible = true;
                        break;
                    }
                }
                LastCheckVisibleTime = Time.time;
            }
            return lastVisible;
        }
    }

    protected override void Awake()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            Debug.LogError($"[VehicleController] {name} has no Rigidbody; the vehicle is disabled");
            enabled = false;
            return;
        }
        RB = body;
        if (COM is null)
            Debug.LogError($"[VehicleController] {name} has no COM marker; the body keeps its own centre of mass");
        else
            RB.centerOfMass = COM.localPosition;

        var rotation = transform.rotation;
        transform.rotation = Quaternion.Identity;
        MeasureBounds();
        AddAiDetectionCollider();
        transform.rotation = rotation;
    }

    protected override void FixedUpdate()
    {
        CurrentSpeed = RB.velocity.Length();
        PrevVelocityAngle = VelocityAngle;
        var local = transform.InverseTransformDirection(RB.velocity).ZeroHeight();
        VelocityAngle = local.LengthSquared() > 0.01f ? Vec.SignedAngle(Vector3.UnitZ, local, Vector3.UnitY) : 0f;
        bool grounded = false;
        foreach (var wheel in Wheels)
            grounded |= wheel.IsGrounded;
        VehicleIsGrounded = grounded;
        BringBackWhenOutOfTheWorld();
    }

    /// <summary>Tells the <see cref="CollisionAction"/> listeners; a loose part of the vehicle hands its own collisions in here too.</summary>
    public override void OnCollisionEnter(Collision collision) => CollisionAction.SafeInvoke(this, collision);

    protected sealed override void OnCollisionStay(Collision collision) => CollisionStayAction.SafeInvoke(this, collision);

    /// <summary>
    /// Stands the vehicle upright with its bottom 2 m above the ground under it, keeping its heading, with no motion.
    /// The lift is measured from the ground, not from where the vehicle is, so resets in quick succession do not
    /// stack up. With no ground under it the vehicle goes to the scene's respawn point (the first object tagged
    /// "Respawn"), or where it started when the scene has none.
    /// </summary>
    public virtual void ResetVehicle()
    {
        BeforeResetVehicleAction.SafeInvoke();
        RB.velocity = Vector3.Zero;
        RB.angularVelocity = Vector3.Zero;
        if (StaticGround.TryFindHeightBelow(GroundRayStart(), groundHits, out float ground))
        {
            float heading = Quat.EulerAngles(transform.rotation).Y;
            var position = transform.position with { Y = ground + ResetLift - Bounds.min.Y };
            transform.SetPositionAndRotation(position, Quat.AngleAxis(heading, Vector3.UnitY));
        }
        else
        {
            var (position, rotation) = RespawnPose();
            transform.SetPositionAndRotation(position, rotation);
        }
        AfterResetVehicleAction.SafeInvoke();
    }

    /// <summary>Repairs the vehicle through its damage controller.</summary>
    public virtual void RestoreVehicle()
    {
        var damageController = GetComponent<IVehicleDamageController>();
        if (damageController is null)
            Debug.LogError("VehicleDamageController component not found");
        else
            damageController.RestoreCar();
    }

    /// <summary>
    /// Straight above the spot the reset keeps, a little higher than the top of the upright body over its middle:
    /// above a ground the body sank into, yet under a roof over the vehicle. The ray passes through the vehicle's own
    /// colliders, which belong to its body.
    /// </summary>
    private Vector3 GroundRayStart() =>
        transform.position with { Y = transform.TransformPoint(Bounds.center).Y + Bounds.extents.Y + GroundRayStartAboveTop };

    private (Vector3 position, Quaternion rotation) RespawnPose()
    {
        var respawn = GameObject.FindWithTag(GameController.RespawnTag)?.transform;
        return respawn is null ? (startPosition, startRotation) : (respawn.position, respawn.rotation);
    }

    private void BringBackWhenOutOfTheWorld()
    {
        if (!worldMeasured)
        {
            worldMeasured = true;
            startPosition = transform.position;
            startRotation = transform.rotation;
            lowestGround = StaticGround.LowestBottom();
        }
        if (RB.position.Y >= lowestGround - OutOfWorldDepth)
            return;
        // Measured again before acting: lower ground may have been built since the first step.
        lowestGround = StaticGround.LowestBottom();
        var position = RB.position;
        if (position.Y >= lowestGround - OutOfWorldDepth)
            return;
        // Below all the static world there is no ground under the vehicle: the reset takes it to the respawn point.
        ResetVehicle();
        Debug.LogWarning(string.Create(CultureInfo.InvariantCulture,
            $"[VehicleController] {name} left the world at {Format(position)}, more than {OutOfWorldDepth} m below the lowest ground; put back at {Format(transform.position)}"));
    }

    private static string Format(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})");

    private void MeasureBounds()
    {
        bool viewsGiven = BaseViews.Length > 0;
        MeshRenderer? largest = null;
        float largestSize = -1f;
        Bounds box = default;
        bool any = false;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            // A shadow's stand-in is never seen, so it can tell neither the car's size nor whether the car is in view.
            if (renderer.shadowCastingMode == ShadowCastingMode.ShadowsOnly)
                continue;
            var rendererBounds = renderer.bounds;
            if (!any)
                box = rendererBounds;
            else
                box.Encapsulate(rendererBounds);
            any = true;
            float sizeSquared = rendererBounds.size.LengthSquared();
            if (!viewsGiven && sizeSquared > largestSize)
            {
                largest = renderer;
                largestSize = sizeSquared;
            }
        }
        if (!any)
            Debug.LogWarning($"[VehicleController] {name} has no mesh renderer to measure; its bounds are empty");
        Bounds = new Bounds(transform.InverseTransformPoint(box.center), box.size);
        var size = Bounds.size;
        Size = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (!viewsGiven && largest is not null)
            BaseViews = [largest];
    }

    private void AddAiDetectionCollider()
    {
        var detection = new GameObject(AiDetectionColliderName);
        detection.layer = B.GameSettings.LayerForAiDetection;
        detection.transform.SetParent(transform, false);
        detection.transform.localPosition = Vector3.Zero;
        detection.transform.localRotation = Quaternion.Identity;
        var box = detection.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = Bounds.extents * 2f;
        box.center = Bounds.center;
    }
}
