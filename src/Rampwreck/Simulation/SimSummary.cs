namespace Rampwreck.Simulation;

/// <summary>The one line a run prints when it is done; <paramref name="damage"/> is null for a car that takes none.</summary>
public sealed record SimSummary(
    string scene,
    int car,
    float seconds,
    int steps,
    SimCarState final,
    float maxSpeed,
    float distance,
    bool nan,
    SimDamage? damage);
