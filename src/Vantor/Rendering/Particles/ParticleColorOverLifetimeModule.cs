namespace Vantor;

/// <summary>Tints particles from <see cref="startColor"/> at birth to <see cref="endColor"/> at death (times their start colour).</summary>
public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled { get; set; }

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    internal Color Apply(Color particleStartColor, float normalizedAge) =>
        enabled ? particleStartColor * Color.LerpUnclamped(startColor, endColor, normalizedAge) : particleStartColor;
}
