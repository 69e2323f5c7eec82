namespace Rampwreck.Vehicles;

/// <summary>
/// How one engine sounds from one place (outside, or from the driver's seat): the numbers the engine synthesiser
/// shapes the firing pulses with. Levels are relative; the synthesiser keeps its output inside full scale.
/// </summary>
public sealed record EngineVoicing
{
    /// <summary>A small four-cylinder heard from outside: what a synthesiser sounds like before it is given a voicing.</summary>
    public static EngineVoicing Plain { get; } = new()
    {
        Resonances = [new(110f, 1.5f, 1f), new(380f, 2.5f, 0.8f), new(1100f, 3f, 0.5f), new(2600f, 3f, 0.25f)],
    };

    /// <summary>The resonances the firing pulses excite; fixed in frequency, so they give timbre, not pitch.</summary>
    public required IReadOnlyList<EngineResonance> Resonances { get; init; }

    /// <summary>How unevenly the cylinders fire, 0 (all alike) to 1: the burble of a big engine.</summary>
    public float Irregularity { get; init; } = 0.15f;

    /// <summary>Level of the pure firing-frequency tone under the pulses, which keeps the pitch clear at high revolutions.</summary>
    public float ToneLevel { get; init; } = 0.25f;

    /// <summary>Length of one firing pulse with the throttle released and at full load, s: shorter is brighter.</summary>
    public float PulseOffLoad { get; init; } = 0.0012f;

    public float PulseOnLoad { get; init; } = 0.0006f;

    /// <summary>Cut-off of the overall tone colour when idling off load and at full load and revolutions, Hz.</summary>
    public float DullCutoff { get; init; } = 900f;

    public float BrightCutoff { get; init; } = 6000f;

    /// <summary>Level, centre (Hz) and sharpness of the intake and exhaust rush, which pulses with each firing.</summary>
    public float NoiseLevel { get; init; } = 0.25f;

    public float NoiseCentre { get; init; } = 2200f;

    public float NoiseQ { get; init; } = 0.8f;

    /// <summary>Level with the throttle released relative to full load.</summary>
    public float OffLoadLevel { get; init; } = 0.7f;

    /// <summary>Chance per firing of an off-load pop in the simulated off-load mode, at middle aggressiveness.</summary>
    public float CracklePerFiring { get; init; } = 0.02f;

    /// <summary>Level of the gearbox whine at top speed; reverse gear whines several times louder.</summary>
    public float WhineLevel { get; init; } = 0.02f;

    /// <summary>Overall output level.</summary>
    public float Level { get; init; } = 0.2f;
}
