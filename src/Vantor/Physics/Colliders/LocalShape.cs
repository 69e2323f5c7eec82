using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>
/// A convex piece of a collider in the collider's own frame: scale applied, <paramref name="Offset"/> (metres) and
/// <paramref name="Rotation"/> place it relative to the collider's transform origin.
/// </summary>
internal readonly record struct LocalShape(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation);
