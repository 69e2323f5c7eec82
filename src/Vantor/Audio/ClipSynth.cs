namespace Vantor;

/// <summary>
/// Builds mono clips in code: periodic tones for engine and whine loops, filtered noise for wind, rolling and
/// scraping loops, noise bursts for impacts and pings for glass. Every clip is normalised to a peak of 1.
/// </summary>
public static class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    // Partials of a struck free plate, relative to the fundamental: they make a ping sound like glass, not a beep.
    private static readonly float[] PingPartials = [1f, 2.76f, 5.40f];
    private static readonly float[] PingAmplitudes = [1f, 0.5f, 0.25f];

    // The exponential decays reach e^-5 (-43 dB) at the end of the clip.
    private const float DecayTimeConstants = 5f;
    private const float PingAttackSeconds = 0.001f;

    /// <summary>
    /// A sum of harmonics of <paramref name="frequency"/> (Hz); <paramref name="harmonics"/>[k] is the amplitude of
    /// harmonic k + 1. The frequency is nudged so the clip holds a whole number of cycles, which makes it loop seamlessly.
    /// </summary>
    public static AudioClip Tone(string name, float frequency, float seconds, ReadOnlySpan<float> harmonics, int sampleRate = DefaultSampleRate)
    {
        var frames = FrameCount(name, seconds, sampleRate);
        CheckFrequency(name, frequency, sampleRate);
        if (harmonics.IsEmpty)
            throw new ArgumentException($"Tone '{name}' needs at least one harmonic amplitude.", nameof(harmonics));
        var cycles = Math.Max(1, (int)MathF.Round(frequency * frames / sampleRate));
        var data = new float[frames];
        for (var k = 0; k < harmonics.Length; k++)
        {
            var radiansPerFrame = 2.0 * Math.PI * cycles * (k + 1) / frames;
            for (var i = 0; i < frames; i++)
                data[i] += harmonics[k] * (float)Math.Sin(radiansPerFrame * i);
        }
        return Finish(name, sampleRate, data);
    }

    public static AudioClip Sine(string name, float frequency, float seconds, int sampleRate = DefaultSampleRate) =>
        Tone(name, frequency, seconds, [1f], sampleRate);

    /// <summary>
    /// White noise through a one-pole low-pass at <paramref name="cutoffHz"/>. The filter runs over the buffer twice,
    /// the second pass starting from the state the first ended in, so the end flows into the start and the clip loops without a click.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float cutoffHz, ulong seed, int sampleRate = DefaultSampleRate) =>
        Finish(name, sampleRate, FilteredNoise(name, seconds, cutoffHz, seed, sampleRate));

    /// <summary>Filtered noise that rises over <paramref name="attackSeconds"/> and then decays exponentially: an impact or a knock.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float cutoffHz, float attackSeconds, ulong seed, int sampleRate = DefaultSampleRate)
    {
        var data = FilteredNoise(name, seconds, cutoffHz, seed, sampleRate);
        var attackFrames = AttackFrames(name, attackSeconds, sampleRate, data.Length);
        for (var i = 0; i < data.Length; i++)
            data[i] *= Envelope(i, attackFrames, data.Length);
        return Finish(name, sampleRate, data);
    }

    /// <summary>A struck, ringing tone at <paramref name="frequency"/> (Hz) that dies away over the clip: breaking glass, a bell.</summary>
    public static AudioClip Ping(string name, float frequency, float seconds, int sampleRate = DefaultSampleRate)
    {
        var frames = FrameCount(name, seconds, sampleRate);
        CheckFrequency(name, frequency, sampleRate);
        var attackFrames = AttackFrames(name, PingAttackSeconds, sampleRate, frames);
        var data = new float[frames];
        for (var p = 0; p < PingPartials.Length; p++)
        {
            var partial = frequency * PingPartials[p];
            if (partial >= sampleRate / 2f)
                break;
            var radiansPerFrame = 2.0 * Math.PI * partial / sampleRate;
            for (var i = 0; i < frames; i++)
            {
                // Higher partials die faster, as they do in a real plate.
                var envelope = MathF.Pow(Envelope(i, attackFrames, frames), p + 1);
                data[i] += PingAmplitudes[p] * envelope * (float)Math.Sin(radiansPerFrame * i);
            }
        }
        return Finish(name, sampleRate, data);
    }

    private static float[] FilteredNoise(string name, float seconds, float cutoffHz, ulong seed, int sampleRate)
    {
        var frames = FrameCount(name, seconds, sampleRate);
        CheckFrequency(name, cutoffHz, sampleRate);
        var random = new RandomSource(seed);
        var white = new float[frames];
        for (var i = 0; i < frames; i++)
            white[i] = random.Range(-1f, 1f);
        var smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        var state = 0f;
        var data = new float[frames];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                state += (white[i] - state) * smoothing;
                data[i] = state;
            }
        }
        return data;
    }

    private static float Envelope(int frame, int attackFrames, int frames)
    {
        if (frame < attackFrames)
            return (float)frame / attackFrames;
        var decayFrames = Math.Max(1, frames - attackFrames);
        return MathF.Exp(-DecayTimeConstants * (frame - attackFrames) / decayFrames);
    }

    private static int AttackFrames(string name, float attackSeconds, int sampleRate, int frames)
    {
        if (!float.IsFinite(attackSeconds) || attackSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(attackSeconds), attackSeconds, $"Clip '{name}': the attack must be 0 s or more.");
        return Math.Min(frames, (int)MathF.Round(attackSeconds * sampleRate));
    }

    private static int FrameCount(string name, float seconds, int sampleRate)
    {
        if (sampleRate is < AudioClip.MinFrequency or > AudioClip.MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate,
                $"Clip '{name}' sample rate must be from {AudioClip.MinFrequency} to {AudioClip.MaxFrequency} Hz.");
        if (!float.IsFinite(seconds) || seconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Clip '{name}' must be longer than 0 s.");
        return Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    private static void CheckFrequency(string name, float frequency, int sampleRate)
    {
        if (!float.IsFinite(frequency) || frequency <= 0f || frequency >= sampleRate / 2f)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency,
                $"Clip '{name}': {frequency} Hz must lie between 0 and half the sample rate ({sampleRate / 2} Hz).");
    }

    private static AudioClip Finish(string name, int sampleRate, float[] data)
    {
        var peak = 0f;
        foreach (var sample in data)
            peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak > 0f)
        {
            for (var i = 0; i < data.Length; i++)
                data[i] /= peak;
        }
        return AudioClip.Create(name, data.Length, 1, sampleRate, data);
    }
}
