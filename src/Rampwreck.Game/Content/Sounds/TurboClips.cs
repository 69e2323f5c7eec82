namespace Rampwreck.Game;

/// <summary>The turbocharger: its whine (a high tone with the rush of air through it) and the blow-off valve's falling hiss.</summary>
internal static class TurboClips
{
    public static AudioClip Whine()
    {
        // A whole number of cycles in the second, so the loop has no seam.
        const float Hz = 3000f;
        var sound = SoundSketch.Tone(1.2f, _ => Hz, _ => 1f)
            .Mix(SoundSketch.Tone(1.2f, _ => 2f * Hz, _ => 0.25f))
            .Mix(SoundSketch.Noise(1.2f, 601).BandPass(4500f, 4f), 1.5f);
        return sound.Loop(1f).RmsAt(0.1f).ToClip("Turbo whine");
    }

    public static AudioClip BlowOff()
    {
        var flutter = SoundSketch.Wander(28f, 611, 0.7f);
        return SoundSketch.Noise(0.7f, 612)
            .SweptBandPass(t => 3200f - 1600f * MathF.Min(t / 0.4f, 1f), 1.5f)
            .Strike(0.008f, 0.18f)
            .Shape(t => 0.75f + 0.25f * flutter(t))
            .PeakAt(0.6f).Ends(0f, 0.05f).ToClip("Turbo blow-off");
    }
}
