namespace Rampwreck.Game;

/// <summary>
/// Impacts of three strengths: a light thud, a medium crunch and a heavy crash. Each is a falling low thump (the body
/// taking the blow), a burst of noise, crumpling grit and the ring of the panels, more of everything the harder it is.
/// </summary>
internal static class ImpactClips
{
    public static AudioClip Light() => Impact("Impact light", seconds: 0.3f, thumpHz: 140f, thumpDecay: 0.025f, burstCutoff: 1800f,
        burstDecay: 0.025f, crumple: 0f, ring: 0.12f, ringDecay: 0.04f, peak: 0.5f, seed: 11);

    public static AudioClip Medium() => Impact("Impact medium", seconds: 0.7f, thumpHz: 100f, thumpDecay: 0.045f, burstCutoff: 3000f,
        burstDecay: 0.07f, crumple: 0.5f, ring: 0.2f, ringDecay: 0.08f, peak: 0.7f, seed: 12);

    public static AudioClip Heavy() => Impact("Impact heavy", seconds: 1.3f, thumpHz: 75f, thumpDecay: 0.07f, burstCutoff: 4500f,
        burstDecay: 0.12f, crumple: 0.9f, ring: 0.25f, ringDecay: 0.12f, peak: 0.85f, seed: 13);

    /// <summary>A low thump falling from <paramref name="hz"/> to two thirds of it while it dies away.</summary>
    public static SoundSketch Thump(float seconds, float hz, float decay) =>
        SoundSketch.Tone(seconds, t => hz * (0.66f + 0.34f * MathF.Exp(-t / decay)), t => MathF.Exp(-t / decay)).Ends(0.001f, 0.005f);

    private static AudioClip Impact(string name, float seconds, float thumpHz, float thumpDecay, float burstCutoff, float burstDecay,
        float crumple, float ring, float ringDecay, float peak, ulong seed)
    {
        var sound = Thump(seconds, thumpHz, thumpDecay);
        sound.Mix(SoundSketch.Noise(seconds, seed).LowPass(burstCutoff).Strike(0.0015f, burstDecay), 1.2f);
        if (crumple > 0f)
        {
            var grit = SoundSketch.Grains(seconds, 700f, seed + 1).BandPass(2600f, 0.9f).Strike(0.002f, burstDecay * 2.5f);
            sound.Mix(grit, crumple * 3f);
        }
        sound.Mix(PanelRing(seconds, seed + 2, ringDecay), ring);
        return sound.Saturate(1.5f).PeakAt(peak).Ends(0f, 0.02f).ToClip(name);
    }

    /// <summary>Sheet metal struck: a few inharmonic partials that die away, the higher ones sooner.</summary>
    private static SoundSketch PanelRing(float seconds, ulong seed, float decay)
    {
        var random = new RandomSource(seed);
        var ring = new SoundSketch(seconds);
        float[] partials = [1f, 2.32f, 4.25f, 6.8f];
        float basis = 380f + 200f * random.NextFloat();
        for (var p = 0; p < partials.Length; p++)
        {
            float hz = basis * partials[p];
            float partialDecay = decay / (1f + p);
            ring.Mix(SoundSketch.Tone(seconds, _ => hz, t => MathF.Exp(-t / partialDecay) / (1f + p)));
        }
        return ring.Ends(0.002f, 0.01f);
    }
}
