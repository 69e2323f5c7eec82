/*
 * Assertion helpers for float vectors and rotations that compare by distance or angle rather than
 * by component, so rounding passes and a failure prints both values.
 */
using System.Numerics;

namespace Vantor.Tests.Maths;

internal static class MathAssert
{
    /// <summary>
    /// The tolerance is a straight-line distance in the vector's own units, and a gap exactly equal
    /// to it passes.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation: q and -q turn every vector the same way.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f) =>
        Assert.True(Quat.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual} ({Quat.Angle(expected, actual)}° apart)");

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
