namespace Tessal.Core;

/// <summary>The global time scale the game asked for.</summary>
public readonly record struct TimeMasterEvent(float scale);
