namespace Rampwreck.Simulation;

/// <summary>What the autopilot did: the path it followed, its length (m) and how far along it the first car got (m; laps add up).</summary>
public sealed record SimAutopilotSummary(string path, float pathLength, float progress);
