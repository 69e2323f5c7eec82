namespace Rampwreck.Game;

/// <summary>The game's own sounds: a coin chime when money is picked up and a short blip for each point scored.</summary>
internal static class GameClips
{
    public static AudioClip Pickup()
    {
        // Two notes a fourth apart (E6, A6), as coins chime.
        var sound = Note(0.4f, 1318.5f, 0.12f).Mix(Note(0.33f, 1760f, 0.15f), 1f, 0.07f);
        return sound.PeakAt(0.5f).Ends(0.001f, 0.02f).ToClip("Pickup");
    }

    public static AudioClip Point() => Note(0.09f, 1046.5f, 0.03f).PeakAt(0.4f).Ends(0.001f, 0.01f).ToClip("Point");

    /// <summary>A bell-like note: the fundamental and a quieter octave, struck and dying away.</summary>
    private static SoundSketch Note(float seconds, float hz, float decay) =>
        SoundSketch.Tone(seconds, _ => hz, t => MathF.Exp(-t / decay))
            .Mix(SoundSketch.Tone(seconds, _ => 2f * hz, t => 0.35f * MathF.Exp(-t / (0.6f * decay))))
            .Ends(0.002f, 0.005f);
}
