using System.Collections;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A car's own particles beside its wheels' and collisions': exhaust smoke while the engine pulls, a puff at each
/// backfire, flames while boosting, a burst of smoke as the engine starts, and smoke from a damaged engine that
/// thickens in three stages as its health falls.
/// </summary>
public class CarVFX : VehicleVFX
{
    public List<ParticleSystem> ExhaustParticles = [];

    public List<ParticleSystem> BackFireParticles = [];

    public List<ParticleSystem> BoostParticles = [];

    /// <summary>Shown while the engine's health is above half and at most three quarters.</summary>
    public ParticleSystem? EngineHealth75Particles;

    /// <summary>Shown while the engine's health is at most half.</summary>
    public ParticleSystem? EngineHealth50Particles;

    /// <summary>Shown while the engine's health is at most a quarter, together with the half smoke.</summary>
    public ParticleSystem? EngineHealth25Particles;

    public CarController Car { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        // Without a vehicle the base has said so and switched the effects off.
        if (!enabled)
            return;
        if (Vehicle is not CarController car)
        {
            ReportMissingVehicle();
            return;
        }
        Car = car;
        Show(EngineHealth75Particles, false);
        Show(EngineHealth50Particles, false);
        Show(EngineHealth25Particles, false);
        if (Car.EngineDamageableObject.Alive())
            Car.EngineDamageableObject.OnChangeHealthAction += OnChangeHealthEngine;
        Car.BackFireAction += OnBackFire;
        Car.OnStartEngineAction += OnStartEngine;
    }

    protected override void Update()
    {
        if (Runtime.Current.Unattended)
            return;
        base.Update();
        if (ExhaustParticles.Count > 0 && Car.EngineLoad >= 0.1f)
            EmitOne(ExhaustParticles);
        if (Car.InBoost && Car.CurrentAcceleration > 0f)
            EmitOne(BoostParticles);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Car is null)
            return;
        if (Car.EngineDamageableObject is { } engine)
            engine.OnChangeHealthAction -= OnChangeHealthEngine;
        Car.BackFireAction -= OnBackFire;
        Car.OnStartEngineAction -= OnStartEngine;
    }

    /// <summary>Shows the engine smoke of the stage the engine's health is in now.</summary>
    public void OnChangeHealthEngine(float changeValue)
    {
        if (!Car.EngineDamageableObject.Alive())
            return;
        float health = Car.EngineDamageableObject.HealthPercent;
        Show(EngineHealth75Particles, health > 0.5f && health <= 0.75f);
        Show(EngineHealth50Particles, health <= 0.5f);
        Show(EngineHealth25Particles, health <= 0.25f);
    }

    public void OnBackFire() => EmitOne(BackFireParticles);

    /// <summary>Cranking: after half the start time the exhaust puffs every frame for the other half.</summary>
    public void OnStartEngine(float startEngineDellay)
    {
        if (ExhaustParticles.Count > 0)
            StartCoroutine(StartEngineSmoke(startEngineDellay * 0.5f));
    }

    private IEnumerator StartEngineSmoke(float half)
    {
        yield return new WaitForSeconds(half);
        for (float elapsed = 0f; elapsed < half; elapsed += Time.deltaTime)
        {
            EmitOne(ExhaustParticles);
            yield return null;
        }
    }

    private static void Show(ParticleSystem? smoke, bool shown)
    {
        if (smoke.Alive() && smoke.gameObject.activeSelf != shown)
            smoke.gameObject.SetActive(shown);
    }
}
