using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// One slice of the camera's view as the sun sees it: the box fitted round it and the figures surfaces need to look
/// their shadow up in it.
/// </summary>
/// <param name="LightViewProjection">Engine world to the cascade's clip space (row vectors).</param>
/// <param name="DepthPerTexel">One texel's width in world metres, in depth-buffer units; the depth bias is a few of these.</param>
/// <param name="NormalOffset">Metres along the normal that receivers look their shadow up from.</param>
/// <param name="TexelSize">One texel's width in world metres.</param>
internal readonly record struct ShadowCascade(Matrix4x4 LightViewProjection, float DepthPerTexel, float NormalOffset, float TexelSize)
{
    /// <summary>Whether a box may throw a shadow into the cascade: it overlaps the cascade's square seen from the sun.</summary>
    public bool Reaches(Bounds box)
    {
        var (center, reach) = InClipSpace(box);
        return MathF.Abs(center.X) - reach.X <= 1f && MathF.Abs(center.Y) - reach.Y <= 1f;
    }

    /// <summary>
    /// Whether a box lies inside the cascade with <paramref name="margin"/> metres to spare across the sun's view and
    /// within its depth: every point of it is then looked up in this cascade, never in one beyond it.
    /// </summary>
    public bool Holds(Bounds box, float margin)
    {
        var (center, reach) = InClipSpace(box);
        // Across the sun's view clip space spans 2 over the cascade's width of texels.
        var across = 1f - 2f * margin / (TexelSize * ShadowMap.Size);
        return MathF.Abs(center.X) + reach.X <= across && MathF.Abs(center.Y) + reach.Y <= across && MathF.Abs(center.Z) + reach.Z < 1f;
    }

    /// <summary>
    /// Whether every point of a box, moved by up to <paramref name="offset"/> metres, projects inside the cascade with
    /// <paramref name="marginTexels"/> texels to spare across the sun's view and in depth.
    /// </summary>
    public bool Contains(Bounds box, float offset, float marginTexels)
    {
        box.Expand(2f * offset);
        var (center, reach) = InClipSpace(box);
        var limit = 1f - 2f * marginTexels / ShadowMap.Size;
        return MathF.Abs(center.X) + reach.X <= limit && MathF.Abs(center.Y) + reach.Y <= limit && MathF.Abs(center.Z) + reach.Z <= limit;
    }

    /// <summary>The box's centre in clip space and its half size there along each axis.</summary>
    private (Vector3 Center, Vector3 Reach) InClipSpace(Bounds box)
    {
        var center = Vector4.Transform(new Vector4(box.center, 1f), LightViewProjection);
        var extents = box.extents;
        var m = LightViewProjection;
        var reach = new Vector3(
            MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z,
            MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z,
            MathF.Abs(m.M13) * extents.X + MathF.Abs(m.M23) * extents.Y + MathF.Abs(m.M33) * extents.Z);
        return (new Vector3(center.X, center.Y, center.Z), reach);
    }
}
