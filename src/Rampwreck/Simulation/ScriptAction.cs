namespace Rampwreck.Simulation;

/// <summary>A one-off command of a scripted run, at a moment in seconds.</summary>
public sealed record ScriptAction(float Time, ScriptActionKind Kind);
