/*
 * Synthesises each loop by layering filtered noise, varying its loudness with a wandering curve,
 * then cutting it to length and setting its RMS level.
 */
namespace Rampwreck.Game;

/// <summary>Loops of moving air: the wind rushing past a fast car, and a boost's hissing roar.</summary>
internal static class AirClips
{
    private const float LoopSeconds = 3f;
    /// <summary>
    /// Longer than the loop, so Loop has sound beyond the cut to work with.
    /// </summary>
    private const float TakeSeconds = LoopSeconds + 0.3f;

    public static AudioClip Wind()
    {
        var gusts = SoundSketch.Wander(0.8f, 501, TakeSeconds);
        // One gust curve moves both the swept band and the loudness, so the wind brightens as it
        // swells: at 0.5 the band centres on 1250 Hz and the gain is 0.85.
        var sound = SoundSketch.Noise(TakeSeconds, 502).LowPass(700f)
            .Mix(SoundSketch.Noise(TakeSeconds, 503).BandPass(300f, 0.7f), 0.8f)
            .Mix(SoundSketch.Noise(TakeSeconds, 504).SweptBandPass(t => 900f + 700f * gusts(t), 2f), 0.3f)
            .Shape(t => 0.7f + 0.3f * gusts(t));
        return sound.Loop(LoopSeconds).RmsAt(0.1f).ToClip("Wind");
    }

    public static AudioClip Boost()
    {
        var flutter = SoundSketch.Wander(15f, 511, TakeSeconds);
        var sound = SoundSketch.Noise(TakeSeconds, 512).BandPass(5000f, 0.5f)
            .Mix(SoundSketch.Noise(TakeSeconds, 513).LowPass(250f).LowPass(250f), 2.5f)
            .Shape(t => 0.8f + 0.2f * flutter(t));
        return sound.Loop(2f).RmsAt(0.12f).ToClip("Boost");
    }
}
