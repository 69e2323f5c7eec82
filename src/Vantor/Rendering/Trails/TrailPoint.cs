using System.Numerics;

namespace Vantor;

/// <summary>A trail point: world position, the game time it was laid, seconds, and the ribbon's facing there (zero: the camera).</summary>
internal readonly record struct TrailPoint(Vector3 Position, float Time, Vector3 Facing);
