using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// One slice of the camera's view as the sun sees it: the box fitted round it and the figures surfaces need to look
/// their shadow up in it.
/// </summary>
/// <param name="LightViewProjection">Engine world to the cascade's clip space (row vectors).</param>
/// <param name="DepthPerTexel">One texel's width in world metres, in depth-buffer units; the depth bias is a few of these.</param>
/// <param name="NormalOffset">Metres along the normal that receivers look their shadow up from.</param>
internal readonly record struct ShadowCascade(Matrix4x4 LightViewProjection, float DepthPerTexel, float NormalOffset)
{
    /// <summary>Whether a box may throw a shadow into the cascade: it overlaps the cascade's square seen from the sun.</summary>
    public bool Reaches(Bounds box)
    {
        var center = Vector4.Transform(new Vector4(box.center, 1f), LightViewProjection);
        var extents = box.extents;
        var m = LightViewProjection;
        var reachX = MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z;
        var reachY = MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z;
        return MathF.Abs(center.X) - reachX <= 1f && MathF.Abs(center.Y) - reachY <= 1f;
    }
}
