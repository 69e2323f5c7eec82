/*
 * Holds one fixed outside voicing per kind of engine and derives the driver's-seat voicing from it
 * on demand. Outside picks the shared instance; Inside starts from that pick and returns a scaled
 * copy, so a change to an outside voicing carries over to the inside one. Properties that a
 * voicing leaves unset keep the defaults of EngineVoicing.
 */
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>How each kind of engine sounds from outside and from the driver's seat.</summary>
public static class EngineVoicings
{
    /// <summary>
    /// The lowest resonance comes first here and in the other voicings, because Inside boosts
    /// whichever entry is at index 0.
    /// </summary>
    private static readonly EngineVoicing EconomyOutside = new()
    {
        Resonances = [new(120f, 2f, 1f), new(420f, 2.5f, 0.7f), new(1200f, 3f, 0.4f), new(2800f, 3f, 0.18f)],
        Irregularity = 0.12f,
        NoiseLevel = 0.22f,
        NoiseCentre = 2000f,
        CracklePerFiring = 0.01f,
    };

    private static readonly EngineVoicing SportOutside = new()
    {
        Resonances = [new(140f, 2f, 1f), new(520f, 2.5f, 0.8f), new(1500f, 3f, 0.5f), new(3400f, 3f, 0.25f)],
        Irregularity = 0.1f,
        PulseOnLoad = 0.0004f,
        BrightCutoff = 8000f,
        NoiseLevel = 0.35f,
        NoiseCentre = 2600f,
        CracklePerFiring = 0.05f,
    };

    private static readonly EngineVoicing MuscleOutside = new()
    {
        Resonances = [new(75f, 2.5f, 1f), new(250f, 2.5f, 0.9f), new(700f, 3f, 0.45f), new(1800f, 3f, 0.2f)],
        Irregularity = 0.45f,
        ToneLevel = 0.3f,
        DullCutoff = 700f,
        BrightCutoff = 4500f,
        NoiseLevel = 0.25f,
        NoiseCentre = 1500f,
        CracklePerFiring = 0.04f,
        Level = 0.26f,
    };

    private static readonly EngineVoicing DieselOutside = new()
    {
        Resonances = [new(90f, 2f, 1f), new(330f, 2f, 0.8f), new(1600f, 2f, 0.6f), new(3200f, 3f, 0.4f)],
        Irregularity = 0.2f,
        PulseOffLoad = 0.0006f,
        PulseOnLoad = 0.0004f,
        DullCutoff = 1500f,
        BrightCutoff = 5000f,
        NoiseLevel = 0.3f,
        NoiseCentre = 2800f,
        CracklePerFiring = 0f,
    };

    /// <summary>
    /// Economy has no arm of its own: it shares the fallback, so a new kind of engine sounds like
    /// Economy until it gets an arm.
    /// </summary>
    public static EngineVoicing Outside(EngineCharacter character) => character switch
    {
        EngineCharacter.Sport => SportOutside,
        EngineCharacter.Muscle => MuscleOutside,
        EngineCharacter.Diesel => DieselOutside,
        _ => EconomyOutside,
    };

    /// <summary>
    /// The same engine through the bulkhead: the body booms lower and louder, the highs and the exhaust rush are
    /// muffled, and the gearbox, now under the driver's feet, whines louder.
    /// </summary>
    public static EngineVoicing Inside(EngineCharacter character)
    {
        var outside = Outside(character);
        // A new array is needed because the record copy below is shallow: writing into the outside
        // list would change the shared voicing.
        var resonances = new EngineResonance[outside.Resonances.Count];
        for (var i = 0; i < resonances.Length; i++)
        {
            var resonance = outside.Resonances[i];
            // Only gains change, not frequencies. For Muscle, 75 Hz goes from 1 to 1.3 and 250 Hz
            // from 0.9 to 0.315.
            resonances[i] = resonance with { Gain = resonance.Gain * (i == 0 ? 1.3f : 0.35f) };
        }
        // For Muscle, the bright cutoff drops from 4500 to 2025 and the dull one from 700 to 420.
        return outside with
        {
            Resonances = resonances,
            DullCutoff = outside.DullCutoff * 0.6f,
            BrightCutoff = outside.BrightCutoff * 0.45f,
            NoiseLevel = outside.NoiseLevel * 0.5f,
            NoiseCentre = outside.NoiseCentre * 0.6f,
            WhineLevel = outside.WhineLevel * 2f,
        };
    }
}
