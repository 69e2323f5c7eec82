using System.Numerics;

namespace Vantor;

/// <summary>
/// A point of a trail as drawn: world position, ribbon width in metres and colour, and the unit direction the ribbon
/// faces there; zero when it faces the camera.
/// </summary>
public readonly record struct TrailVertex(Vector3 Position, float Width, Color Color, Vector3 Facing);
