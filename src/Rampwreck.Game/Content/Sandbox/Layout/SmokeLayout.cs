using System.Numerics;

namespace Rampwreck.Game;

/// <summary>An oil drum on the ground with smoke rising from it.</summary>
/// <param name="Rate">Particles per second.</param>
/// <param name="Lifetime">Seconds a puff lives.</param>
public sealed record SmokeLayout(Vector3 Position, Color Drum, float Rate, float Lifetime, Color Start, Color End);
