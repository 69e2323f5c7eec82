using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The particles of any vehicle: smoke or dust from each wheel by the ground under it and whether it slips, skid marks
/// from pooled trails while a grounded wheel slips, and sparks or debris where the vehicle hits something, chosen by the
/// force of the hit. Sits on a child of the vehicle; the vehicle's effects live under one object of their own, beside
/// every other vehicle's under the scene's shared holder, so marks stay on the ground when the vehicle drives on.
/// </summary>
public partial class VehicleVFX : Script
{
    private const string MissingVehicleFormat = "[{0}] VehicleVFX without VehicleController in parent";

    private static readonly RuntimeSlot<Transform> sharedHolder = new();

    /// <summary>Seconds of scaled game time that must pass between two collision effects.</summary>
    public float MinTimeBetweenCollisions = 0.1f;

    /// <summary>The collision effect when no entry of <see cref="CollisionParticlesList"/> matches.</summary>
    public ParticleSystem? DefaultCollisionParticles;

    /// <summary>Collision effects by the other object's layer and the force of the hit; the first match wins.</summary>
    public List<CollissionParticles> CollisionParticlesList = [];

    /// <summary>The template of a skid mark; its object is switched off when the effects wake, and copies keep its local rotation under the wheel.</summary>
    public TrailRenderer? TrailRef;

    /// <summary>Skid marks that have faded and wait to be drawn again.</summary>
    public Queue<TrailRenderer> FreeTrails = new();

    /// <summary>Scaled game time of the last collision effect, s.</summary>
    public float LastCollisionTime;

    /// <summary>The draw of each frame that scales all wheels' particles; seeded so that runs repeat.</summary>
    public RandomSource Random = new(0xD057);

    /// <summary>The ground particle systems of this vehicle, one per template, made the first time a wheel needs one.</summary>
    private readonly Dictionary<Template, ParticleSystem?> groundSystems = new();

    /// <summary>The template's rotation under its parent, which a mark takes under its wheel.</summary>
    private Quaternion trailRotation = Quaternion.Identity;

    /// <summary>The vehicle among the parents.</summary>
    public VehicleController Vehicle { get; private set; } = null!;

    /// <summary>The skid mark each wheel is drawing now, or none.</summary>
    public Dictionary<Wheel, TrailRenderer?> ActiveTrails { get; } = new();

    /// <summary>This vehicle's effects object, under <see cref="EffectsHolder"/>.</summary>
    public Transform ParentForEffects { get; private set; } = null!;

    /// <summary>The common parent of all vehicles' effects objects in the scene; none until the first vehicle makes it.</summary>
    public static Transform? EffectsHolder => sharedHolder.Value is { } holder && holder.Alive() ? holder : null;

    protected override void Awake()
    {
        if (TrailRef.Alive())
        {
            TrailRef.gameObject.SetActive(false);
            trailRotation = TrailRef.transform.localRotation;
        }
        var vehicle = GetComponentInParent<VehicleController>();
        if (vehicle is null)
        {
            ReportMissingVehicle();
            return;
        }
        Vehicle = vehicle;
        Vehicle.BeforeResetVehicleAction += ResetAllTrails;
        Vehicle.CollisionAction += PlayCollisionParticles;
        Vehicle.CollisionStayAction += CollisionStay;

        var holder = EffectsHolder ?? (sharedHolder.Value = new GameObject("Effects Holder").transform);
        var own = new GameObject(string.Format("Effects for {0}", Vehicle.name));
        own.transform.SetParent(holder, false);
        ParentForEffects = own.transform;
        foreach (var wheel in Vehicle.Wheels)
            ActiveTrails[wheel] = null;
    }

    protected override void Update()
    {
        if (Runtime.Current.Unattended)
            return;
        float r = Random.Value();
        foreach (var wheel in Vehicle.Wheels)
        {
            if (wheel.Alive())
                UpdateWheel(wheel, r);
        }
    }

    protected override void OnDestroy()
    {
        if (Vehicle is null)
            return;
        Vehicle.BeforeResetVehicleAction -= ResetAllTrails;
        Vehicle.CollisionAction -= PlayCollisionParticles;
        Vehicle.CollisionStayAction -= CollisionStay;
    }

    /// <summary>Logs that no vehicle is among the parents and switches the component off.</summary>
    protected void ReportMissingVehicle()
    {
        Debug.LogError(string.Format(MissingVehicleFormat, name));
        enabled = false;
    }

    /// <summary>Emits one particle from each of <paramref name="systems"/> with the start values of its modules.</summary>
    protected static void EmitOne(List<ParticleSystem> systems)
    {
        foreach (var system in systems)
        {
            if (system.Alive())
                system.Emit(1);
        }
    }

    private void UpdateWheel(Wheel wheel, float r)
    {
        bool slip = wheel.HasForwardSlip || wheel.HasSideSlip;
        if (!wheel.IsDead && Vehicle.VehicleIsVisible && wheel.CurrentGroundConfig is { } ground
            && (slip ? ground.SlipParticles : ground.IdleParticles) is { } template && SystemFor(template) is { } system)
        {
            EmitFromWheel(wheel, ground, system, r);
        }
        if (wheel.IsDead)
            UpdateTrail(wheel, false);
        else
            UpdateTrail(wheel, slip && !wheel.StopEmitFX && wheel.IsGrounded);
    }

    /// <summary>
    /// One particle where the wheel meets the ground, thrown by the slip and carried by the body, its size and life
    /// scaled by the frame's draw, the tyre's heat and the speed as the surface asks.
    /// </summary>
    private void EmitFromWheel(Wheel wheel, GroundConfig ground, ParticleSystem system, float r)
    {
        float sizeFactor = ground.TemperatureDependent ? wheel.WheelTemperature : 1f;
        float speedFactor = ground.SpeedDependent ? SpeedFactor(Vehicle.CurrentSpeed, wheel.Radius, wheel.RPM) : 1f;
        float k = r * speedFactor * sizeFactor;
        var hit = wheel.GetHit;
        var at = wheel.transform.position;
        var main = system.main;
        system.Emit(new EmitParams
        {
            position = new Vector3(at.X, hit.point.Y, at.Z),
            velocity = hit.sidewaysDir * hit.sidewaysSlip - hit.forwardDir * hit.forwardSlip + Vehicle.RB.velocity,
            startSize = MathF.Max(k * main.startSize.constant, 1f),
            startLifetime = k * main.startLifetime.constant,
            startColor = main.startColor.color,
            // Smoke and dust fade into the ground they rise from instead of ending in a hard line across it.
            surface = new Vantor.Plane(hit.normal, hit.point),
        }, 1);
    }

    /// <summary>The larger of the body's speed and the tyre's surface speed (m/s), as a share of 30 m/s, at most 1.</summary>
    public static float SpeedFactor(float bodySpeed, float wheelRadius, float wheelRpm) =>
        Mathf.Clamp01(MathF.Max(bodySpeed, wheelRadius * wheelRpm * MathF.PI / 30f) / 30f);

    private ParticleSystem? SystemFor(Template template)
    {
        if (groundSystems.TryGetValue(template, out var system))
            return system;
        var made = Instantiate(template, Vector3.Zero, Quaternion.Identity, ParentForEffects);
        system = made.GetComponentInChildren<ParticleSystem>();
        if (system is null)
            Debug.LogError($"[VehicleVFX] Ground particles {template.Name} hold no particle system; wheels emit nothing there");
        else if (Vehicle.BaseViews is [var body, ..])
        {
            // The first of the car's views is its body (the largest mesh, unless given): its smoke fades into it.
            system.renderer.fadeBox = ParticleFadeBox.Of(body);
        }
        groundSystems.Add(template, system);
        return system;
    }
}
