using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The base of every vehicle: measures the body, gives AI drivers a box to see, tracks speed, travel direction and
/// ground contact each physics step, relays collisions, and puts the vehicle back on its wheels.
/// </summary>
public class VehicleController : Script
{
    public const string AiDetectionColliderName = "Collider for AI detection";

    private const float VisibilityCheckInterval = 0.5f;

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
    private IVehicleSFX? vehicleSFX;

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

    /// <summary>The vehicle's sound component among its children, found on first use and searched again while there is none.</summary>
    public IVehicleSFX? VehicleSFX => vehicleSFX ??= GetComponentInChildren<IVehicleSFX>();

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
    }

    protected override void OnCollisionEnter(Collision collision) => RaiseCollisionAction(collision);

    /// <summary>Tells the listeners that a collision began; a hanging body panel reports its own collisions here too.</summary>
    public void RaiseCollisionAction(Collision collision) => CollisionAction.SafeInvoke(this, collision);

    protected sealed override void OnCollisionStay(Collision collision) => CollisionStayAction.SafeInvoke(this, collision);

    /// <summary>Stands the vehicle upright 2 m higher, keeping its heading, with no motion.</summary>
    public virtual void ResetVehicle()
    {
        BeforeResetVehicleAction.SafeInvoke();
        RB.velocity = Vector3.Zero;
        RB.angularVelocity = Vector3.Zero;
        float heading = Quat.EulerAngles(transform.rotation).Y;
        transform.SetPositionAndRotation(transform.position + Vector3.UnitY * 2f, Quat.AngleAxis(heading, Vector3.UnitY));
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

    private void MeasureBounds()
    {
        bool viewsGiven = BaseViews.Length > 0;
        MeshRenderer? largest = null;
        float largestSize = -1f;
        Bounds box = default;
        bool any = false;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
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
