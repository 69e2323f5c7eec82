using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The numbers of one particle effect. Every effect lives in world space, so particles stay where they were made
/// while the car moves on. Lengths in metres, times in seconds, speeds in metres per second.
/// </summary>
public sealed record ParticleLook
{
    public required string Name { get; init; }

    public required ParticleSprite Sprite { get; init; }

    public required MinMaxFloat Lifetime { get; init; }

    /// <summary>The side of a particle at birth, before <see cref="GrowFrom"/>.</summary>
    public required MinMaxFloat Size { get; init; }

    /// <summary>Speed along the shape's direction of particles the effect makes itself (wheels give their own).</summary>
    public MinMaxFloat Speed { get; init; } = 0f;

    /// <summary>Colour and opacity at birth.</summary>
    public required Color Color { get; init; }

    /// <summary>The tint the colour reaches at death; clear by default, so particles fade out.</summary>
    public Color FadeTo { get; init; } = Color.white.WithAlpha(0f);

    /// <summary>Size as a multiple of the start size at birth and at death: smoke grows as it spreads.</summary>
    public float GrowFrom { get; init; } = 1f;

    public float GrowTo { get; init; } = 1f;

    /// <summary>Multiple of standard gravity; negative rises (warm smoke).</summary>
    public float Gravity { get; init; }

    /// <summary>Share of speed lost per second, as air slows smoke and grit.</summary>
    public float Drag { get; init; }

    public ParticleSystemShapeType Shape { get; init; } = ParticleSystemShapeType.Cone;

    public float ShapeRadius { get; init; } = 0.05f;

    /// <summary>Degrees between a cone's axis and its side.</summary>
    public float ConeAngle { get; init; } = 15f;

    /// <summary>Particles per second while the effect plays by itself; 0 for an effect emitted only by hand.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds a burst lasts when it is played; 0 for an effect that runs until stopped.</summary>
    public float BurstDuration { get; init; }

    /// <summary>Particles stand on the point they are made at instead of around it: smoke and dust thrown up at the ground.</summary>
    public bool StandOnGround { get; init; }

    /// <summary>Seconds of motion shown behind each particle, drawn stretched along its velocity; 0 draws square particles.</summary>
    public float Stretch { get; init; }

    public required int MaxParticles { get; init; }
}
