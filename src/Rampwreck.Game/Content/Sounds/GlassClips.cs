namespace Rampwreck.Game;

/// <summary>
/// Breaking glass of three kinds: a small pane's tinkle, a window breaking and a windscreen shattering. Each opens with
/// a sharp crack and a burst, then shards ring as they fall, sooner and denser at first.
/// </summary>
internal static class GlassClips
{
    public static AudioClip Easy() => Break("Glass easy", seconds: 0.55f, burst: 0.4f, shards: 9, spread: 0.3f, peak: 0.45f, seed: 31);

    public static AudioClip Medium() => Break("Glass medium", seconds: 0.95f, burst: 0.7f, shards: 26, spread: 0.6f, peak: 0.6f, seed: 32);

    public static AudioClip Hard() => Break("Glass hard", seconds: 1.5f, burst: 1f, shards: 60, spread: 1.1f, peak: 0.75f, seed: 33);

    private static AudioClip Break(string name, float seconds, float burst, int shards, float spread, float peak, ulong seed)
    {
        var sound = SoundSketch.Noise(seconds, seed).HighPass(2500f).Strike(0.0005f, 0.006f + 0.03f * burst);
        sound.Mix(SoundSketch.Noise(seconds, seed + 1).BandPass(4500f, 0.8f).Strike(0.002f, 0.05f * burst), burst);
        var random = new RandomSource(seed + 2);
        for (var k = 0; k < shards; k++)
        {
            // Squared, so most shards fall early.
            float when = spread * random.NextFloat() * random.NextFloat();
            float hz = 2200f + 6000f * random.NextFloat();
            float decay = 0.015f + 0.05f * random.NextFloat();
            float level = 0.2f + 0.8f * random.NextFloat();
            var shard = SoundSketch.Tone(MathF.Min(6f * decay, seconds), _ => hz, t => level * MathF.Exp(-t / decay))
                .Mix(SoundSketch.Tone(MathF.Min(6f * decay, seconds), _ => hz * 2.76f, t => 0.4f * level * MathF.Exp(-t / (0.5f * decay))))
                .Ends(0.0005f, 0.005f);
            sound.Mix(shard, 0.5f, when);
        }
        return sound.PeakAt(peak).Ends(0f, 0.03f).ToClip(name);
    }
}
