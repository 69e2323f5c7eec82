namespace Rampwreck.Vehicles;

/// <summary>How close the engine is to its cut-off, as the tachometer colours show it.</summary>
public enum RpmState
{
    Low = 0,
    Medium = 1,
    High = 2,
}
