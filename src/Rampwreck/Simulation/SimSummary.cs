namespace Rampwreck.Simulation;

/// <summary>The one line a run prints when it is done.</summary>
public sealed record SimSummary(
    string scene,
    int car,
    float seconds,
    int steps,
    SimCarState final,
    float maxSpeed,
    float distance,
    bool nan,
    SimEffects effects);
