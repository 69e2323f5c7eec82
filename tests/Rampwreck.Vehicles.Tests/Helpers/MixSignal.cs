namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>Measurements on the left channel of the mixer's interleaved stereo output at 44.1 kHz.</summary>
internal static class MixSignal
{
    public const int Rate = 44100;

    /// <summary>
    /// Amplitude of the tone at <paramref name="hz"/> between <paramref name="from"/> and <paramref name="to"/> seconds:
    /// a Hann-windowed Goertzel filter, so a pure sine of amplitude A within a few hertz of it reads about A.
    /// </summary>
    public static float ToneAmplitude(IReadOnlyList<float> stereo, float from, float to, float hz)
    {
        var (start, count) = Span(stereo, from, to);
        double coefficient = 2.0 * Math.Cos(2.0 * Math.PI * hz / Rate);
        double previous = 0.0, beforePrevious = 0.0, windowSum = 0.0;
        for (var i = 0; i < count; i++)
        {
            double window = 0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (count - 1));
            windowSum += window;
            double current = window * stereo[2 * (start + i)] + coefficient * previous - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        double power = previous * previous + beforePrevious * beforePrevious - coefficient * previous * beforePrevious;
        return (float)(2.0 * Math.Sqrt(Math.Max(power, 0.0)) / windowSum);
    }

    /// <summary>The strongest of the tones around <paramref name="hz"/> (within ±<paramref name="spread"/> of it), with its frequency.</summary>
    public static (float Hz, float Amplitude) StrongestNear(IReadOnlyList<float> stereo, float from, float to, float hz, float spread)
    {
        var best = (Hz: hz, Amplitude: 0f);
        for (var probe = hz * (1f - spread); probe <= hz * (1f + spread); probe += hz * 0.002f)
        {
            float amplitude = ToneAmplitude(stereo, from, to, probe);
            if (amplitude > best.Amplitude)
                best = (probe, amplitude);
        }
        return best;
    }

    public static float Rms(IReadOnlyList<float> stereo, float from, float to)
    {
        var (start, count) = Span(stereo, from, to);
        double sum = 0.0;
        for (var i = 0; i < count; i++)
            sum += stereo[2 * (start + i)] * (double)stereo[2 * (start + i)];
        return count == 0 ? 0f : (float)Math.Sqrt(sum / count);
    }

    public static float Peak(IReadOnlyList<float> stereo) => stereo.Count == 0 ? 0f : stereo.Max(MathF.Abs);

    /// <summary>
    /// The period (s) between <paramref name="shortest"/> and <paramref name="longest"/> at which the sound between the
    /// two times best matches itself: the pitch of a periodic sound such as an engine's firing.
    /// </summary>
    public static float Period(IReadOnlyList<float> stereo, float from, float to, float shortest, float longest)
    {
        var (start, count) = Span(stereo, from, to);
        int minLag = (int)(shortest * Rate), maxLag = (int)(longest * Rate);
        int length = count - maxLag;
        var best = (Lag: minLag, Score: double.MinValue);
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            double product = 0.0, energy = 0.0, lagged = 0.0;
            for (var i = 0; i < length; i++)
            {
                double a = stereo[2 * (start + i)], b = stereo[2 * (start + i + lag)];
                product += a * b;
                energy += a * a;
                lagged += b * b;
            }
            double score = product / Math.Sqrt(energy * lagged + 1e-12);
            if (score > best.Score)
                best = (lag, score);
        }
        return (float)best.Lag / Rate;
    }

    private static (int Start, int Count) Span(IReadOnlyList<float> stereo, float from, float to)
    {
        int frames = stereo.Count / 2;
        int start = Math.Clamp((int)(from * Rate), 0, frames);
        int end = Math.Clamp((int)(to * Rate), start, frames);
        return (start, end - start);
    }
}
