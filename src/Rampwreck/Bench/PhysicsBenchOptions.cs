namespace Rampwreck.Bench;

/// <summary>What the physics benchmark runs: how many cars, for how long (simulated seconds), after how long a warm-up.</summary>
public sealed record PhysicsBenchOptions(int Cars, float Seconds, float WarmupSeconds);
