namespace Rampwreck.Bench;

/// <summary>What the AI benchmark runs: how many AI cars, for how long (simulated seconds), after how long a warm-up.</summary>
public sealed record AiBenchOptions(int Cars, float Seconds, float WarmupSeconds);
