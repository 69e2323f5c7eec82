using System.Numerics;

namespace Vantor;

/// <summary>The start values and the overall behaviour of a particle system.</summary>
public sealed class ParticleMainModule
{
    /// <summary>The pull a gravity modifier of 1 gives, metres per second squared.</summary>
    public static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private int maxParticlesValue = 1000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 5f;

    /// <summary>Whether emission starts a new cycle when one ends.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Whether the system starts playing when its object becomes active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds.</summary>
    public MinMaxFloat startLifetime { get; set; } = 5f;

    /// <summary>Metres per second along the shape's direction.</summary>
    public MinMaxFloat startSpeed { get; set; } = 5f;

    /// <summary>Metres.</summary>
    public MinMaxFloat startSize { get; set; } = 1f;

    public MinMaxColor startColor { get; set; } = Color.white;

    /// <summary>Multiple of <see cref="StandardGravity"/> that pulls the particles.</summary>
    public float gravityModifier { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>The most particles alive at once; the buffer is resized when it changes, not on every frame.</summary>
    public int maxParticles
    {
        get => maxParticlesValue;
        set => maxParticlesValue = Math.Max(0, value);
    }
}
