namespace Rampwreck.Game;

/// <summary>Backfire pops: a sharp bang of burning fuel in the exhaust with a low thump, in three sizes.</summary>
internal static class BackfireClips
{
    public static AudioClip[] All() =>
    [
        Pop("Backfire 1", decay: 0.025f, thumpHz: 90f, seed: 801),
        Pop("Backfire 2", decay: 0.035f, thumpHz: 70f, seed: 802),
        Pop("Backfire 3", decay: 0.045f, thumpHz: 110f, seed: 803),
    ];

    private static AudioClip Pop(string name, float decay, float thumpHz, ulong seed) =>
        SoundSketch.Noise(0.3f, seed).LowPass(3000f).Strike(0.001f, decay)
            .Mix(ImpactClips.Thump(0.3f, thumpHz, 0.04f), 0.8f)
            .Saturate(2f).PeakAt(0.8f).Ends(0f, 0.02f).ToClip(name);
}
