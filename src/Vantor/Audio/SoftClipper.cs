namespace Vantor;

/// <summary>
/// Keeps the mix inside [-1, 1]: samples below the knee pass untouched, louder ones bend smoothly (tanh) toward
/// full scale, so many loud voices at once distort gently instead of wrapping or hard-clipping.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.8f;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i];
            var magnitude = MathF.Abs(sample);
            if (magnitude <= Knee)
                continue;
            var bent = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
            samples[i] = MathF.CopySign(MathF.Min(bent, 1f), sample);
        }
    }
}
