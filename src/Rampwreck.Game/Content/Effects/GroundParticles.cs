using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// What wheels throw up from each ground: grey tyre smoke on asphalt, grass and earth bits on grassland, and dust the
/// colour of the ground on sand, gravel, dirt and desert, with a light trail of it behind a wheel that only rolls
/// there. Wheels scale each particle's size and life by their own factors (at most 1) and never draw one smaller
/// than 1 m, so the sizes below are the largest and the growth curves make the small ones.
/// </summary>
public static class GroundParticles
{
    private const int WheelParticles = 900;

    public static Template TyreSmoke { get; } = ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = "Tyre smoke",
        Sprite = ParticleSprite.Puff,
        Lifetime = 5f,
        Size = 3f,
        Color = new Color(0.9f, 0.9f, 0.9f, 0.42f),
        GrowFrom = 0.45f,
        GrowTo = 2f,
        Gravity = -0.025f,
        Drag = 1.4f,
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
        MaxParticles = WheelParticles,
    });

    public static Template SandDust { get; } = Dust("Sand dust", new Color(0.86f, 0.76f, 0.56f));

    public static Template SandTrail { get; } = Trail("Sand trail", new Color(0.86f, 0.76f, 0.56f));

    public static Template GravelDust { get; } = Dust("Gravel dust", new Color(0.64f, 0.61f, 0.56f));

    public static Template GravelTrail { get; } = Trail("Gravel trail", new Color(0.64f, 0.61f, 0.56f));

    public static Template DirtDust { get; } = Dust("Dirt dust", new Color(0.52f, 0.41f, 0.29f));

    public static Template DirtTrail { get; } = Trail("Dirt trail", new Color(0.52f, 0.41f, 0.29f));

    public static Template DesertDust { get; } = Dust("Desert dust", new Color(0.92f, 0.82f, 0.62f));

    public static Template DesertTrail { get; } = Trail("Desert trail", new Color(0.92f, 0.82f, 0.62f));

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
    /// A thick cloud that rises a little and drifts: a wheel spinning or sliding in loose ground. Paler than the ground
    /// it comes from, as sunlit dust is, so that it shows against that ground too.
    /// </summary>
    private static Template Dust(string name, Color color) => ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = name,
        Sprite = ParticleSprite.Puff,
        Lifetime = 6f,
        Size = 4f,
        Color = Shade(color).WithAlpha(0.8f),
        GrowFrom = 0.7f,
        GrowTo = 2.6f,
        Gravity = -0.03f,
        Drag = 1.8f,
        MaxParticles = WheelParticles,
    });

    /// <summary>A thin haze behind a wheel that only rolls on loose ground, heavier the faster it goes.</summary>
    private static Template Trail(string name, Color color) => ParticleEffects.TemplateOf(new ParticleLook
    {
        Name = name,
        Sprite = ParticleSprite.Puff,
        Lifetime = 2.5f,
        Size = 2f,
        Color = Pale(color).WithAlpha(0.25f),
        GrowFrom = 0.5f,
        GrowTo = 1.5f,
        Drag = 2f,
        MaxParticles = WheelParticles,
    });

    /// <summary>The ground's colour halfway to white.</summary>
    private static Color Pale(Color ground) => Color.LerpUnclamped(ground, Color.white, 0.5f);

    private static Color Shade(Color ground) => (ground * 0.8f).WithAlpha(1f);
}
