namespace Rampwreck.Game;

/// <summary>Suspension knocks: a soft thunk, a clunk with a ring of metal, and a bang with the spring rattling after it.</summary>
internal static class SuspensionClips
{
    public static AudioClip Low() =>
        ImpactClips.Thump(0.15f, 180f, 0.015f)
            .Mix(SoundSketch.Noise(0.15f, 21).LowPass(800f).Strike(0.001f, 0.01f), 0.5f)
            .PeakAt(0.35f).ToClip("Suspension low");

    public static AudioClip Medium() =>
        ImpactClips.Thump(0.25f, 140f, 0.025f)
            .Mix(SoundSketch.Tone(0.25f, _ => 650f, t => 0.3f * MathF.Exp(-t / 0.04f)).Ends(0.001f, 0.01f))
            .Mix(SoundSketch.Noise(0.25f, 22).LowPass(1500f).Strike(0.001f, 0.015f), 0.5f)
            .PeakAt(0.5f).ToClip("Suspension medium");

    public static AudioClip High() =>
        ImpactClips.Thump(0.4f, 110f, 0.045f)
            .Mix(SoundSketch.Noise(0.4f, 23).LowPass(2000f).Strike(0.001f, 0.03f), 0.6f)
            .Mix(SoundSketch.Grains(0.4f, 250f, 24).BandPass(3000f, 2f).Strike(0.01f, 0.12f), 2f)
            .Saturate(1.3f).PeakAt(0.7f).Ends(0f, 0.02f).ToClip("Suspension high");
}
