using System.Numerics;

namespace Vantor;

/// <summary>A point of a trail as drawn: world position, ribbon width in metres and colour.</summary>
public readonly record struct TrailVertex(Vector3 Position, float Width, Color Color);
