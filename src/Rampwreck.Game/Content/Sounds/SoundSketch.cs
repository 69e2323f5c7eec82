namespace Rampwreck.Game;

/// <summary>
/// A mono sound being made at 44.1 kHz: the handful of operations the game's clips are built from (noise, tones,
/// filters, envelopes, seamless loops, level), each over the whole buffer. Start-up code only; it allocates freely.
/// </summary>
internal sealed class SoundSketch
{
    public const int Rate = 44100;

    private const float TwoPi = 2f * MathF.PI;

    public SoundSketch(float seconds)
        : this(new float[Math.Max(1, (int)MathF.Round(seconds * Rate))])
    {
    }

    public SoundSketch(float[] samples) => Samples = samples;

    public float[] Samples { get; }

    public int Frames => Samples.Length;

    public float Seconds => (float)Frames / Rate;

    /// <summary>Seconds at frame <paramref name="frame"/>.</summary>
    public static float At(int frame) => (float)frame / Rate;

    /// <summary>White noise in -1..1, the same for the same seed.</summary>
    public static SoundSketch Noise(float seconds, ulong seed)
    {
        var sketch = new SoundSketch(seconds);
        var random = new RandomSource(seed);
        for (var i = 0; i < sketch.Frames; i++)
            sketch.Samples[i] = random.Range(-1f, 1f);
        return sketch;
    }

    /// <summary>
    /// Single-sample clicks at random moments, about <paramref name="perSecond"/> a second, each of a random level up
    /// to 1 and random sign: filtered, they become grit, gravel, crumpling metal or falling shards.
    /// </summary>
    public static SoundSketch Grains(float seconds, float perSecond, ulong seed)
    {
        var sketch = new SoundSketch(seconds);
        var random = new RandomSource(seed);
        float chance = perSecond / Rate;
        for (var i = 0; i < sketch.Frames; i++)
        {
            if (random.NextFloat() < chance)
                sketch.Samples[i] = random.Range(-1f, 1f);
        }
        return sketch;
    }

    /// <summary>A slowly wandering level between 0 and 1 (random steps smoothed at <paramref name="rateHz"/>): flutter, gusts, stick-slip.</summary>
    public static Func<float, float> Wander(float rateHz, ulong seed, float seconds)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(seconds * rateHz) + 2);
        var random = new RandomSource(seed);
        var points = new float[steps];
        for (var k = 0; k < steps; k++)
            points[k] = random.NextFloat();
        return t =>
        {
            float x = Math.Clamp(t * rateHz, 0f, steps - 1.001f);
            int k = (int)x;
            float f = x - k;
            float smooth = f * f * (3f - 2f * f);
            return points[k] + (points[k + 1] - points[k]) * smooth;
        };
    }

    /// <summary>A sine whose frequency (Hz) and level may change over time (functions of seconds from the start).</summary>
    public static SoundSketch Tone(float seconds, Func<float, float> frequency, Func<float, float> level)
    {
        var sketch = new SoundSketch(seconds);
        var phase = 0.0;
        for (var i = 0; i < sketch.Frames; i++)
        {
            float t = At(i);
            sketch.Samples[i] = level(t) * MathF.Sin(TwoPi * (float)phase);
            phase = (phase + frequency(t) / Rate) % 1.0;
        }
        return sketch;
    }

    public SoundSketch Filter(Biquad filter)
    {
        for (var i = 0; i < Frames; i++)
            Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public SoundSketch LowPass(float hz, float q = 0.707f) => Filter(Biquad.LowPass(hz, q, Rate));

    public SoundSketch HighPass(float hz, float q = 0.707f) => Filter(Biquad.HighPass(hz, q, Rate));

    public SoundSketch BandPass(float hz, float q) => Filter(Biquad.BandPass(hz, q, Rate));

    /// <summary>Sweeps a band-pass along <paramref name="frequency"/> (Hz over seconds), retuned every few milliseconds.</summary>
    public SoundSketch SweptBandPass(Func<float, float> frequency, float q)
    {
        var filter = default(Biquad);
        for (var i = 0; i < Frames; i++)
        {
            if (i % 64 == 0)
                filter.SetBandPass(frequency(At(i)), q, Rate);
            Samples[i] = filter.Process(Samples[i]);
        }
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> at its time (s).</summary>
    public SoundSketch Shape(Func<float, float> gain)
    {
        for (var i = 0; i < Frames; i++)
            Samples[i] *= gain(At(i));
        return this;
    }

    /// <summary>Rises linearly over <paramref name="attack"/> s, then decays by e every <paramref name="decay"/> s.</summary>
    public SoundSketch Strike(float attack, float decay) =>
        Shape(t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay));

    /// <summary>Fades in and out linearly at the ends, so a one-shot starts and stops without a click.</summary>
    public SoundSketch Ends(float fadeIn, float fadeOut) =>
        Shape(t => MathF.Min(fadeIn > 0f ? MathF.Min(t / fadeIn, 1f) : 1f, fadeOut > 0f ? MathF.Min((Seconds - t) / fadeOut, 1f) : 1f));

    /// <summary>Adds <paramref name="other"/> times <paramref name="level"/>, starting at <paramref name="offset"/> s; what runs past the end is cut.</summary>
    public SoundSketch Mix(SoundSketch other, float level = 1f, float offset = 0f)
    {
        int start = (int)MathF.Round(offset * Rate);
        for (var i = 0; i < other.Frames && start + i < Frames; i++)
        {
            if (start + i >= 0)
                Samples[start + i] += level * other.Samples[i];
        }
        return this;
    }

    /// <summary>Soft saturation: rounds loud peaks off, as a speaker cone or a crushed panel does.</summary>
    public SoundSketch Saturate(float drive)
    {
        for (var i = 0; i < Frames; i++)
            Samples[i] = MathF.Tanh(drive * Samples[i]) / MathF.Tanh(drive);
        return this;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public float Rms()
    {
        var sum = 0.0;
        foreach (var sample in Samples)
            sum += sample * (double)sample;
        return (float)Math.Sqrt(sum / Frames);
    }

    /// <summary>Scales to a peak of <paramref name="peak"/>: the level of a one-shot.</summary>
    public SoundSketch PeakAt(float peak) => Scale(peak / MathF.Max(Peak(), 1e-9f));

    /// <summary>Scales to an RMS of <paramref name="rms"/>, or less if the peak would pass <paramref name="maxPeak"/>: the level of a loop.</summary>
    public SoundSketch RmsAt(float rms, float maxPeak = 0.95f) =>
        Scale(MathF.Min(rms / MathF.Max(Rms(), 1e-9f), maxPeak / MathF.Max(Peak(), 1e-9f)));

    /// <summary>
    /// The first <paramref name="loopSeconds"/> as a loop without a seam: what follows them (the rest of the sketch)
    /// is cross-faded into their start, so the end flows into the beginning.
    /// </summary>
    public SoundSketch Loop(float loopSeconds)
    {
        int frames = Math.Min(Frames, (int)MathF.Round(loopSeconds * Rate));
        int fade = Math.Min(Frames - frames, frames / 2);
        var loop = new float[frames];
        Array.Copy(Samples, loop, frames);
        for (var i = 0; i < fade; i++)
        {
            float t = (float)i / fade;
            loop[i] = loop[i] * t + Samples[frames + i] * (1f - t);
        }
        return new SoundSketch(loop);
    }

    public AudioClip ToClip(string name) => AudioClip.Create(name, Frames, 1, Rate, Samples);

    private SoundSketch Scale(float gain)
    {
        for (var i = 0; i < Frames; i++)
            Samples[i] *= gain;
        return this;
    }
}
