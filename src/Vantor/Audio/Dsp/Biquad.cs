namespace Vantor;

/// <summary>
/// A second-order filter (the audio-EQ cookbook's low-pass, high-pass and band-pass) in transposed direct form II.
/// A value type with its own state, so synthesisers hold as many as they need without allocating; retuning keeps the
/// state, so a filter can follow a moving frequency without clicks.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float frequency, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetLowPass(frequency, q, sampleRate);
        return filter;
    }

    public static Biquad HighPass(float frequency, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetHighPass(frequency, q, sampleRate);
        return filter;
    }

    /// <summary>A band-pass whose gain at <paramref name="frequency"/> is 1; <paramref name="q"/> is centre over bandwidth.</summary>
    public static Biquad BandPass(float frequency, float q, int sampleRate)
    {
        var filter = default(Biquad);
        filter.SetBandPass(frequency, q, sampleRate);
        return filter;
    }

    public void SetLowPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(frequency, q, sampleRate);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(frequency, q, sampleRate);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetBandPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Angles(frequency, q, sampleRate);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float input)
    {
        var output = b0 * input + z1;
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return output;
    }

    public void Reset() => z1 = z2 = 0f;

    private static (float Cos, float Alpha) Angles(float frequency, float q, int sampleRate)
    {
        // Kept below Nyquist and above zero so a sweep past either end stays a stable filter.
        var nyquist = sampleRate / 2f;
        var f = Math.Clamp(frequency, 1f, 0.98f * nyquist);
        var omega = 2f * MathF.PI * f / sampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2f * MathF.Max(q, 0.05f)));
    }

    private void Set(float n0, float n1, float n2, float d0, float d1, float d2)
    {
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
