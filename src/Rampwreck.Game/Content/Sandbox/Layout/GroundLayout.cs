using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A square of grass with an asphalt road along +Z on it; metres.</summary>
/// <param name="GrassTile">Metres of grass one texture repeat covers.</param>
public sealed record GroundLayout(float GrassSize, float GrassTile, Vector3 RoadCenter, float RoadWidth, float RoadLength);
