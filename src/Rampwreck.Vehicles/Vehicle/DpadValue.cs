namespace Rampwreck.Vehicles;

/// <summary>The directional pad as whole steps: −1, 0 or 1 on each axis (x right, y up).</summary>
public readonly record struct DpadValue(int X, int Y);
