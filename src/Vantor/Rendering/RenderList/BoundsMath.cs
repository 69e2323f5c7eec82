using System.Numerics;

namespace Vantor;

/// <summary>Box arithmetic the renderers share.</summary>
internal static class BoundsMath
{
    /// <summary>The axis-aligned box around <paramref name="local"/> after the affine <paramref name="matrix"/>.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 matrix)
    {
        var center = Vector3.Transform(local.center, matrix);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }
}
