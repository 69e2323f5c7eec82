using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Lays the engine's ground detail over a ground material: grain a few centimetres across close up, soft patches
/// tens of metres across far off. One detail texture serves every ground of a scene.
/// </summary>
public sealed class GroundDetail
{
    private const int TextureSize = 256;

    /// <summary>The grain repeats every two metres: about one texel per centimetre.</summary>
    private const float GrainPerMetre = 0.5f;

    private readonly Texture2D texture = ProceduralTextures.GroundDetail(TextureSize, seed: 17);

    /// <summary>Returns <paramref name="material"/> with the detail on it.</summary>
    public Material On(Material material)
    {
        material.SetTexture(Material.DetailTexId, texture);
        material.SetFloat(Material.DetailScaleId, GrainPerMetre);
        return material;
    }
}
