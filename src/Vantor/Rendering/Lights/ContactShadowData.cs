using System.Numerics;

namespace Vantor;

/// <summary>
/// A contact shadow as drawn: world space to the box's own frame (row vectors, metres from its centre), its half size
/// and strength, and the object that throws it, whose own parts it never darkens (it lies under them).
/// </summary>
public readonly record struct ContactShadowData(Matrix4x4 WorldToBox, Vector3 HalfSize, float Strength, Bounds WorldBounds, Transform Caster);
