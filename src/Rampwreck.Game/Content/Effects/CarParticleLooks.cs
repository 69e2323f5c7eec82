/*
 * Holds the numbers for the particle effects that CarEffectsBuilder hangs on a car through
 * ParticleEffects.Create. Each look is built once, when the class is initialised, and shared
 * between cars, which works because its properties are init-only. The fields set decide how an
 * effect runs: without a Rate it emits only by hand, with a Rate alone it plays on waking and
 * loops, and with a BurstDuration too it gives one short burst per play. Engine smokes and sparks
 * come from two helpers that derive the rest from a few arguments.
 */
using Vantor;

namespace Rampwreck.Game;

/// <summary>The looks of a car's own effects: exhaust, backfire, boost, engine smoke and what flies where it hits something.</summary>
public static class CarParticleLooks
{
    /// <summary>
    /// No Rate, so its own emission stays off and puffs appear only when emitted by hand. With
    /// lives up to 1.5 s, the cap of 120 holds about 80 puffs a second.
    /// </summary>
    public static ParticleLook Exhaust { get; } = new()
    {
        Name = "Exhaust",
        Sprite = ParticleSprite.Puff,
        Lifetime = new MinMaxFloat(0.9f, 1.5f),
        Size = new MinMaxFloat(0.22f, 0.32f),
        Speed = new MinMaxFloat(1f, 2f),
        Color = new Color(0.6f, 0.6f, 0.62f, 0.22f),
        GrowTo = 4f,
        Gravity = -0.04f,
        Drag = 1.5f,
        ConeAngle = 12f,
        MaxParticles = 120,
    };

    /// <summary>
    /// Short-lived and without drag, so the flame reaches at most 5 m/s x 0.14 s = 0.7 m from the
    /// pipe.
    /// </summary>
    public static ParticleLook BackfireFlame { get; } = new()
    {
        Name = "Backfire flame",
        Sprite = ParticleSprite.Glow,
        Lifetime = new MinMaxFloat(0.08f, 0.14f),
        Size = new MinMaxFloat(0.4f, 0.55f),
        Speed = new MinMaxFloat(3f, 5f),
        Color = new Color(1f, 0.7f, 0.3f),
        FadeTo = new Color(1f, 0.25f, 0.05f, 0f),
        GrowTo = 1.6f,
        ConeAngle = 8f,
        MaxParticles = 16,
    };

    /// <summary>
    /// Starts at the same pipe end as the flame but lives at least 0.7 s, so it is still there once
    /// the flame is gone; a 0.6 m puff ends 1.8 m wide.
    /// </summary>
    public static ParticleLook BackfireSmoke { get; } = new()
    {
        Name = "Backfire smoke",
        Sprite = ParticleSprite.Puff,
        Lifetime = new MinMaxFloat(0.7f, 1f),
        Size = new MinMaxFloat(0.45f, 0.6f),
        Speed = new MinMaxFloat(2f, 3f),
        Color = new Color(0.28f, 0.28f, 0.28f, 0.55f),
        GrowTo = 3f,
        Gravity = -0.05f,
        Drag = 2.5f,
        ConeAngle = 10f,
        MaxParticles = 16,
    };

    /// <summary>
    /// Shrinks to half size so the jet tapers, and a Stretch above 0 switches the renderer to
    /// streaks: 9 m/s x 0.04 s draws 0.36 m of motion.
    /// </summary>
    public static ParticleLook BoostFlame { get; } = new()
    {
        Name = "Boost flame",
        Sprite = ParticleSprite.Glow,
        Lifetime = new MinMaxFloat(0.1f, 0.18f),
        Size = new MinMaxFloat(0.2f, 0.28f),
        Speed = new MinMaxFloat(6f, 9f),
        Color = new Color(0.55f, 0.72f, 1f),
        FadeTo = new Color(1f, 0.45f, 0.12f, 0f),
        GrowTo = 0.5f,
        ConeAngle = 5f,
        Stretch = 0.04f,
        MaxParticles = 40,
    };

    /// <summary>Thin pale smoke: an engine past its best.</summary>
    public static ParticleLook EngineSmoke75 { get; } = EngineSmoke("Engine smoke 75", new Color(0.82f, 0.82f, 0.82f, 0.22f), rate: 10f, lifetime: 2f, size: 0.35f);

    /// <summary>Grey smoke: a badly hurt engine.</summary>
    public static ParticleLook EngineSmoke50 { get; } = EngineSmoke("Engine smoke 50", new Color(0.45f, 0.45f, 0.46f, 0.38f), rate: 18f, lifetime: 2.8f, size: 0.45f);

    /// <summary>Thick black smoke over the grey: an engine about to die.</summary>
    public static ParticleLook EngineSmoke25 { get; } = EngineSmoke("Engine smoke 25", new Color(0.1f, 0.1f, 0.1f, 0.6f), rate: 26f, lifetime: 3.2f, size: 0.55f);

    /// <summary>A puff of grit from a light knock.</summary>
    public static ParticleLook ImpactDust { get; } = new()
    {
        Name = "Impact dust",
        Sprite = ParticleSprite.Puff,
        Lifetime = new MinMaxFloat(0.6f, 1f),
        Size = new MinMaxFloat(0.3f, 0.5f),
        Speed = new MinMaxFloat(0.5f, 1.5f),
        Color = new Color(0.62f, 0.6f, 0.55f, 0.45f),
        GrowTo = 2.5f,
        Drag = 2f,
        Shape = ParticleSystemShapeType.Sphere,
        ShapeRadius = 0.2f,
        Rate = 200f,
        BurstDuration = 0.05f,
        MaxParticles = 24,
    };

    /// <summary>
    /// Played for hits from SparksFrom to HitFrom, 3 to 10 m/s.
    /// </summary>
    public static ParticleLook ScrapeSparks { get; } = Sparks("Scrape sparks", count: 12, fastest: 6f);

    /// <summary>
    /// The middle step, 10 to 25 m/s along the contact normal.
    /// </summary>
    public static ParticleLook HitSparks { get; } = Sparks("Sparks", count: 30, fastest: 9f);

    /// <summary>
    /// For hits from 25 m/s up; CrashDebris is made as its child and plays with it.
    /// </summary>
    public static ParticleLook CrashSparks { get; } = Sparks("Crash sparks", count: 60, fastest: 13f);

    /// <summary>Bits of the car and the ground thrown out of a hard crash.</summary>
    public static ParticleLook CrashDebris { get; } = new()
    {
        Name = "Crash debris",
        Sprite = ParticleSprite.Specks,
        Lifetime = new MinMaxFloat(0.8f, 1.3f),
        Size = new MinMaxFloat(0.35f, 0.5f),
        Speed = new MinMaxFloat(2f, 6f),
        Color = new Color(0.2f, 0.19f, 0.18f),
        Gravity = 1.2f,
        Drag = 0.4f,
        Shape = ParticleSystemShapeType.Hemisphere,
        ShapeRadius = 0.15f,
        Rate = 240f,
        BurstDuration = 0.05f,
        MaxParticles = 30,
    };

    /// <summary>
    /// Makes a looping smoke whose cap follows from its rate: about rate x lifetime puffs are alive
    /// at once, rounded up, plus 8 spare so that emission is not choked. For 18 a second over 2.8 s
    /// that is 50.4, so 51 + 8 = 59.
    /// </summary>
    private static ParticleLook EngineSmoke(string name, Color color, float rate, float lifetime, float size) => new()
    {
        Name = name,
        Sprite = ParticleSprite.Puff,
        Lifetime = new MinMaxFloat(lifetime * 0.75f, lifetime),
        Size = new MinMaxFloat(size * 0.8f, size),
        Speed = new MinMaxFloat(0.7f, 1.2f),
        Color = color,
        GrowTo = 4f,
        Gravity = -0.06f,
        Drag = 0.6f,
        ShapeRadius = 0.25f,
        ConeAngle = 12f,
        Rate = rate,
        MaxParticles = (int)MathF.Ceiling(rate * lifetime) + 8,
    };

    /// <summary>Hot sparks that fly out of a hit, arc down and die; <paramref name="count"/> of them in 0.05 s.</summary>
    private static ParticleLook Sparks(string name, int count, float fastest) => new()
    {
        Name = name,
        Sprite = ParticleSprite.Glow,
        Lifetime = new MinMaxFloat(0.2f, 0.55f),
        Size = new MinMaxFloat(0.04f, 0.07f),
        Speed = new MinMaxFloat(fastest * 0.35f, fastest),
        Color = new Color(1f, 0.85f, 0.45f),
        FadeTo = new Color(1f, 0.3f, 0.05f, 0f),
        Gravity = 1f,
        Drag = 0.5f,
        Shape = ParticleSystemShapeType.Sphere,
        ShapeRadius = 0.1f,
        Stretch = 0.035f,
        Rate = count / 0.05f,
        BurstDuration = 0.05f,
        MaxParticles = count + 4,
    };
}
