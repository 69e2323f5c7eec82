using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A car's particles and skid marks on a child "Effects" of the car, placed from the blueprint: the exhaust pipe low at
/// the back on the left with its smoke, backfire and boost flames, the engine smoke over the bonnet, the sparks and dust
/// of collisions by their force, and the skid mark a tyre wide that the wheels' marks copy.
/// </summary>
public static class CarEffectsBuilder
{
    /// <summary>Hits along the contact normal from this speed (m/s) throw sparks; softer ones a puff of dust.</summary>
    public const float SparksFrom = 3f;

    /// <summary>From this speed the sparks are a shower.</summary>
    public const float HitFrom = 10f;

    /// <summary>From this speed a crash throws a blaze of sparks and debris.</summary>
    public const float CrashFrom = 25f;

    /// <summary>Seconds a skid mark takes to fade away.</summary>
    public const float SkidMarkTime = 10f;

    private static readonly Color SkidColor = new(0.025f, 0.025f, 0.025f, 0.72f);

    public static CarVFX Build(GameObject root, CarBlueprint blueprint)
    {
        var effects = new GameObject("Effects");
        // Awake only once complete: the effects hide the engine smoke and the skid mark when they wake.
        effects.SetActive(false);
        effects.transform.SetParent(root.transform, false);
        var parent = effects.transform;
        var size = blueprint.BodySize;

        // The pipe's end, pointing back and a little up: cones emit along +Z.
        var pipe = new Vector3(-size.X * 0.28f, blueprint.GroundClearance + 0.08f, -size.Z / 2f - 0.03f);
        var rearward = Quat.Euler(-5f, 180f, 0f);
        var bonnet = new Vector3(blueprint.EnginePosition.X, blueprint.GroundClearance + size.Y * 0.62f, blueprint.EnginePosition.Z);
        var upward = Quat.Euler(-90f, 0f, 0f);

        var vfx = effects.AddComponent<CarVFX>();
        vfx.ExhaustParticles = [ParticleEffects.Create(CarParticleLooks.Exhaust, parent, pipe, rearward)];
        vfx.BackFireParticles =
        [
            ParticleEffects.Create(CarParticleLooks.BackfireFlame, parent, pipe, rearward),
            ParticleEffects.Create(CarParticleLooks.BackfireSmoke, parent, pipe, rearward),
        ];
        vfx.BoostParticles = [ParticleEffects.Create(CarParticleLooks.BoostFlame, parent, pipe, rearward)];
        vfx.EngineHealth75Particles = ParticleEffects.Create(CarParticleLooks.EngineSmoke75, parent, bonnet, upward);
        vfx.EngineHealth50Particles = ParticleEffects.Create(CarParticleLooks.EngineSmoke50, parent, bonnet, upward);
        vfx.EngineHealth25Particles = ParticleEffects.Create(CarParticleLooks.EngineSmoke25, parent, bonnet, upward);
        (vfx.DefaultCollisionParticles, vfx.CollisionParticlesList) = Impacts(parent, new Vector3(0f, blueprint.GroundClearance + size.Y / 2f, 0f));
        vfx.TrailRef = SkidMark(parent, blueprint.WheelWidth);
        effects.SetActive(true);
        return vfx;
    }

    private static (ParticleSystem Dust, List<CollissionParticles> BySpeed) Impacts(Transform parent, Vector3 middle)
    {
        var dust = ParticleEffects.Create(CarParticleLooks.ImpactDust, parent, middle, Quaternion.Identity);
        var scrape = ParticleEffects.Create(CarParticleLooks.ScrapeSparks, parent, middle, Quaternion.Identity);
        var hit = ParticleEffects.Create(CarParticleLooks.HitSparks, parent, middle, Quaternion.Identity);
        var crash = ParticleEffects.Create(CarParticleLooks.CrashSparks, parent, middle, Quaternion.Identity);
        // A child plays with its parent: a crash throws debris with its sparks.
        ParticleEffects.Create(CarParticleLooks.CrashDebris, crash.transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f));
        return (dust,
        [
            new CollissionParticles(scrape, LayerMask.Everything, SparksFrom, HitFrom),
            new CollissionParticles(hit, LayerMask.Everything, HitFrom, CrashFrom),
            new CollissionParticles(crash, LayerMask.Everything, CrashFrom, float.PositiveInfinity),
        ]);
    }

    /// <summary>A dark ribbon a little narrower than the tyre, lying flat (its +Z up), fading over <see cref="SkidMarkTime"/>.</summary>
    private static TrailRenderer SkidMark(Transform parent, float tyreWidth)
    {
        var mark = new GameObject("Skid mark");
        mark.transform.SetParent(parent, false);
        mark.transform.localRotation = Quat.Euler(-90f, 0f, 0f);
        var trail = mark.AddComponent<TrailRenderer>();
        trail.alignment = LineAlignment.TransformZ;
        trail.time = SkidMarkTime;
        trail.startWidth = trail.endWidth = tyreWidth * 0.9f;
        trail.startColor = SkidColor;
        trail.endColor = SkidColor.WithAlpha(0f);
        trail.minVertexDistance = 0.2f;
        trail.sharedMaterial = new Material("Skid mark", MaterialKind.Unlit);
        trail.shadowCastingMode = ShadowCastingMode.Off;
        trail.receiveShadows = false;
        return trail;
    }
}
