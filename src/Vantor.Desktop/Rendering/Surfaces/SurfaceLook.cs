using System.Numerics;

namespace Vantor.Desktop;

/// <summary>A material's values for one draw, after a renderer's property overrides.</summary>
/// <param name="Emission">Colour added on top of the shading (already multiplied by its intensity).</param>
/// <param name="UvTransform">Texture tiling in xy, offset in zw.</param>
/// <param name="Detail">The ground detail texture laid over it in world space, or null.</param>
/// <param name="DetailScale">Repeats of the detail's grain per metre.</param>
internal readonly record struct SurfaceLook(
    Vector4 Color,
    Vector3 Emission,
    float Glossiness,
    MaterialKind Kind,
    bool ReceiveShadows,
    bool Blended,
    Vector4 UvTransform,
    Texture? Detail,
    float DetailScale)
{
    /// <summary>The specular exponent: 2 for a matte surface up to 2048 for a mirror-like one.</summary>
    public float Shininess => MathF.Pow(2f, 10f * Glossiness + 1f);

    public static SurfaceLook Of(Material material, MaterialPropertyBlock? overrides, bool receiveShadows)
    {
        var color = material.ResolveColor(Material.ColorId, overrides);
        var emission = material.ResolveEmission(overrides);
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        return new SurfaceLook(
            color.ToVector4(),
            new Vector3(emission.r, emission.g, emission.b),
            Math.Clamp(material.ResolveFloat(Material.GlossinessId, overrides), 0f, 1f),
            material.kind,
            receiveShadows,
            material.isTransparent,
            new Vector4(scale.X, scale.Y, offset.X, offset.Y),
            material.ResolveTexture(Material.DetailTexId, overrides),
            material.ResolveFloat(Material.DetailScaleId, overrides));
    }
}
