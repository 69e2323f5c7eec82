using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Builds particle systems from their looks: as a child of a car, or as a template the ground registry names.</summary>
public static class ParticleEffects
{
    /// <summary>A template whose object carries the effect, for systems made by whoever needs them (wheels on a surface).</summary>
    public static Template TemplateOf(ParticleLook look) =>
        new(look.Name, () => Create(look, null, Vector3.Zero, Quaternion.Identity).gameObject);

    /// <summary>The effect on a new object under <paramref name="parent"/>; cones and boxes emit along the object's +Z.</summary>
    public static ParticleSystem Create(ParticleLook look, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(look.Name);
        // Configured while inactive, so it never plays a frame with the defaults.
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation;
        var system = go.AddComponent<ParticleSystem>();
        Configure(system, look);
        go.SetActive(true);
        return system;
    }

    private static void Configure(ParticleSystem system, ParticleLook look)
    {
        var main = system.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = look.Lifetime;
        main.startSize = look.Size;
        main.startSpeed = look.Speed;
        main.startColor = look.Color;
        main.gravityModifier = look.Gravity;
        main.maxParticles = look.MaxParticles;
        bool burst = look.BurstDuration > 0f;
        main.playOnAwake = look.Rate > 0f && !burst;
        main.loop = !burst;
        if (burst)
            main.duration = look.BurstDuration;
        system.emission.enabled = look.Rate > 0f;
        system.emission.rateOverTime = look.Rate;

        system.shape.shapeType = look.Shape;
        system.shape.radius = look.ShapeRadius;
        system.shape.angle = look.ConeAngle;
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.startColor = Color.white;
        system.colorOverLifetime.endColor = look.FadeTo;
        system.sizeOverLifetime.enabled = look.GrowFrom != 1f || look.GrowTo != 1f;
        system.sizeOverLifetime.size = AnimationCurve.Linear(0f, look.GrowFrom, 1f, look.GrowTo);
        system.limitVelocityOverLifetime.enabled = look.Drag > 0f;
        system.limitVelocityOverLifetime.drag = look.Drag;

        var renderer = system.renderer;
        renderer.sharedMaterial = MaterialOf(look);
        // Soft and small: shadows would cost more than anyone could see of them.
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        renderer.receiveShadows = false;
        // The round sprite is clear at its rim, so its bottom meets the ground without a line; the middle would cut one.
        if (look.StandOnGround)
            renderer.pivot = new Vector3(0f, 0.45f, 0f);
        if (look.Stretch > 0f)
        {
            renderer.renderMode = ParticleSystemRenderMode.Stretch;
            renderer.velocityScale = look.Stretch;
            renderer.lengthScale = 1f;
        }
    }

    private static Material MaterialOf(ParticleLook look) => look.Sprite switch
    {
        ParticleSprite.Puff => new Material(look.Name, MaterialKind.Unlit) { mainTexture = EffectTextures.Puff },
        ParticleSprite.Specks => new Material(look.Name, MaterialKind.Unlit) { mainTexture = EffectTextures.Specks },
        _ => new Material(look.Name, MaterialKind.Emissive),
    };
}
