namespace Rampwreck.Vehicles;

/// <summary>How the engine synthesiser sounds with the throttle released.</summary>
public enum EngineOffLoadMode
{
    /// <summary>A duller, quieter version of the engine's sound under load.</summary>
    Prerecorded = 0,

    /// <summary>Also the pops and crackles of fuel burning late in a hot exhaust.</summary>
    Simulated = 1,
}
