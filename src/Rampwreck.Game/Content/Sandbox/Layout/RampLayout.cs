using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A wedge standing on <paramref name="Position"/>, rising along its +Z after turning by <paramref name="Yaw"/> degrees; metres.</summary>
/// <param name="StripeCells">Checker cells across the surface's texture, in two colours.</param>
public sealed record RampLayout(string Name, Vector3 Position, float Yaw, float Width, float Length, float Height, Color Paint, Color Stripe, int StripeCells);
