namespace Rampwreck.Game;

/// <summary>What a car sounds like: its engine's cylinders and character, and whether the engine synthesiser or the sampled loops play it.</summary>
public sealed record CarSoundBlueprint
{
    public static CarSoundBlueprint Default { get; } = new();

    public int Cylinders { get; init; } = 4;

    public EngineCharacter Character { get; init; } = EngineCharacter.Economy;

    /// <summary>
    /// True: the engine synthesiser plays the engine (through the engine-sound bridge), its pitch the true firing
    /// frequency. False: the car sound's three engine loops, cross-faded and pitched by the revolutions.
    /// </summary>
    public bool Synthesised { get; init; } = true;

    /// <summary>Seed of the engine's own unevenness, so two cars of one kind need not sound identical.</summary>
    public ulong Seed { get; init; } = 1;
}
