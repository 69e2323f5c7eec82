using System.Numerics;

namespace Vantor;

/// <summary>
/// One particle as drawn, in world space. A billboard is a camera-facing square of side <see cref="Size"/>; a
/// stretched particle is <see cref="Size"/> wide and <see cref="Length"/> long along its velocity. <see cref="Surface"/>
/// is the plane of the surface it was made on (a zero normal when none), which it fades into when drawn soft.
/// </summary>
public readonly record struct ParticleInstance(Vector3 Position, Vector3 Velocity, float Size, float Length, Color Color, Plane Surface);
