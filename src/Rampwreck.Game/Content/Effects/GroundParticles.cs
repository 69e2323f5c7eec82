using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// What wheels throw up from each ground: grey tyre smoke on asphalt, grass and earth bits on grassland, and dust a
/// shade darker than the ground on sand, gravel, dirt and desert, with a light trail of it behind a wheel that only
/// rolls there. Wheels scale each particle's size and life by their own factors (at most 1) and never draw one smaller
/// than 1 m, so the sizes below are the largest and the growth curves make the small ones.
/// </summary>
public static class GroundParticles
{
    private const int WheelParticles = 900;

    private static readonly Color SandColor = new(0.86f, 0.76f, 0.56f);

    private static readonly Color GravelColor = new(0.64f, 0.61f, 0.56f);

    private static readonly Color DirtColor = new(0.52f, 0.41f, 0.29f);

    private static readonly Color DesertColor = new(0.92f, 0.82f, 0.62f);

    public static Template TyreSmoke { get; } = ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = "Tyre smoke",
        Sprite = ParticleSprite.Puff,
        Lifetime = 2.8f,
        Size = 2.5f,
        Color = new Color(0.9f, 0.9f, 0.9f, 0.55f),
        GrowFrom = 0.5f,
        GrowTo = 1.8f,
        Gravity = -0.08f,
        Drag = 1.4f,
        StandOnGround = true,
        MaxParticles = WheelParticles,
    });

    public static Template GrassBits { get; } = ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = "Grass bits",
        Sprite = ParticleSprite.Specks,
        Lifetime = 1.4f,
        Size = 1f,
        Color = new Color(0.3f, 0.38f, 0.16f, 1f),
        GrowFrom = 0.55f,
        GrowTo = 0.8f,
        Drag = 1.5f,
        StandOnGround = true,
        MaxParticles = WheelParticles,
    });

    public static Template SandDust { get; } = Dust("Sand dust", SandColor);

    public static Template SandTrail { get; } = Trail("Sand trail", SandColor);

    public static Template GravelDust { get; } = Dust("Gravel dust", GravelColor);

    public static Template GravelTrail { get; } = Trail("Gravel trail", GravelColor);

    public static Template DirtDust { get; } = Dust("Dirt dust", DirtColor);

    public static Template DirtTrail { get; } = Trail("Dirt trail", DirtColor);

    public static Template DesertDust { get; } = Dust("Desert dust", DesertColor);

    public static Template DesertTrail { get; } = Trail("Desert trail", DesertColor);

    /// <summary>The particles of a wheel that rolls on <paramref name="type"/> and of one that slips there; either may be none.</summary>
    public static (Template? Idle, Template? Slip) Of(GroundType type) => type switch
    {
        GroundType.Ground => (null, GrassBits),
        GroundType.Sand => (SandTrail, SandDust),
        GroundType.Gravel => (GravelTrail, GravelDust),
        GroundType.Dirt => (DirtTrail, DirtDust),
        GroundType.Desert => (DesertTrail, DesertDust),
        _ => (null, TyreSmoke),
    };

    /// <summary>
    /// A thick cloud that rises a little and drifts: a wheel spinning or sliding in loose ground. A shade darker than
    /// the ground it comes from: the sun washes a sandy ground out to near white, and dust of its own colour would
    /// vanish against it.
    /// </summary>
    private static Template Dust(string name, Color color) => ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = name,
        Sprite = ParticleSprite.Puff,
        Lifetime = 3.2f,
        Size = 2.6f,
        Color = Shade(color).WithAlpha(0.8f),
        GrowFrom = 0.6f,
        GrowTo = 1.8f,
        Gravity = -0.05f,
        Drag = 1.8f,
        StandOnGround = true,
        MaxParticles = WheelParticles,
    });

    /// <summary>A thin haze behind a wheel that only rolls on loose ground, heavier the faster it goes.</summary>
    private static Template Trail(string name, Color color) => ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = name,
        Sprite = ParticleSprite.Puff,
        Lifetime = 2f,
        Size = 1.6f,
        Color = Shade(color).WithAlpha(0.3f),
        GrowFrom = 0.5f,
        GrowTo = 1.5f,
        Drag = 2f,
        StandOnGround = true,
        MaxParticles = WheelParticles,
    });

    private static Color Shade(Color ground) => (ground * 0.8f).WithAlpha(1f);
}
