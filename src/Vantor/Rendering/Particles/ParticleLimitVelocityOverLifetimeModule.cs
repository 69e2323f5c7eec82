namespace Vantor;

/// <summary>
/// Slows particles down as air does: each second a particle keeps e^−<see cref="drag"/> of its speed, so smoke that
/// leaves a moving car with the car's speed comes to rest behind it instead of keeping up with it.
/// </summary>
public sealed class ParticleLimitVelocityOverLifetimeModule
{
    public bool enabled { get; set; }

    /// <summary>Per second; 0 keeps every speed.</summary>
    public float drag { get; set; }

    /// <summary>The share of its velocity a particle keeps over <paramref name="deltaTime"/> seconds.</summary>
    internal float KeptOver(float deltaTime) => enabled && drag > 0f ? MathF.Exp(-drag * deltaTime) : 1f;
}
