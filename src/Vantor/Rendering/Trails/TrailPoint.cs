using System.Numerics;

namespace Vantor;

/// <summary>A trail point: world position and the game time it was laid, seconds.</summary>
internal readonly record struct TrailPoint(Vector3 Position, float Time);
