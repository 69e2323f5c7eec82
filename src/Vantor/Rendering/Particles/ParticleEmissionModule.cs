namespace Vantor;

/// <summary>How many particles a playing system emits by itself.</summary>
public sealed class ParticleEmissionModule
{
    public bool enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public MinMaxFloat rateOverTime { get; set; } = 10f;

    /// <summary>Particles per metre the system's object moves.</summary>
    public MinMaxFloat rateOverDistance { get; set; }
}
