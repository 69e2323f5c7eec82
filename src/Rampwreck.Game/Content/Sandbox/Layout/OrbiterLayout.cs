using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A glowing orb circling above the ground with a lamp in it and a trail behind it.</summary>
/// <param name="Radius">Metres from the centre of the circle.</param>
/// <param name="SecondsPerTurn">Seconds per full turn.</param>
/// <param name="TrailSeconds">Seconds a trail point lives.</param>
public sealed record OrbiterLayout(Vector3 Center, float Radius, float SecondsPerTurn, Color Glow, float TrailSeconds, float TrailWidth);
