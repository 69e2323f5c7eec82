namespace Vantor;

/// <summary>Scales particles by a curve over their normalised age (0 at birth, 1 at death).</summary>
public sealed class ParticleSizeOverLifetimeModule
{
    public bool enabled { get; set; }

    public AnimationCurve size { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    internal float Apply(float particleStartSize, float normalizedAge) =>
        enabled ? particleStartSize * size.Evaluate(normalizedAge) : particleStartSize;
}
