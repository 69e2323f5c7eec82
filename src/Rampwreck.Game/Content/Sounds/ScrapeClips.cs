namespace Rampwreck.Game;

/// <summary>Metal scraping along the ground or a wall: screeching resonances of the panel, excited in fits as it sticks and slips, and grit.</summary>
internal static class ScrapeClips
{
    private const float LoopSeconds = 2f;
    private const float TakeSeconds = LoopSeconds + 0.25f;

    public static AudioClip Scrape()
    {
        var stickSlip = SoundSketch.Wander(22f, 401, TakeSeconds);
        var excitation = SoundSketch.Noise(TakeSeconds, 402).Shape(t => MathF.Pow(stickSlip(t), 2f));
        var sound = new SoundSketch(TakeSeconds);
        (float Hz, float Q, float Level)[] modes = [(950f, 6f, 1f), (2100f, 8f, 0.8f), (3700f, 10f, 0.6f), (5600f, 10f, 0.35f)];
        foreach (var (hz, q, level) in modes)
            sound.Mix(new SoundSketch((float[])excitation.Samples.Clone()).BandPass(hz, q), level);
        sound.Mix(SoundSketch.Noise(TakeSeconds, 403).HighPass(1000f), 0.15f);
        sound.Mix(SoundSketch.Grains(TakeSeconds, 300f, 404).BandPass(3000f, 1f), 0.8f);
        return sound.Loop(LoopSeconds).RmsAt(0.12f).ToClip("Scrape");
    }
}
