using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The materials of what a crash breaks apart: panels and windows (drawn from both sides, since a hanging panel or
/// a broken pane is seen from behind), the body under a lost panel, broken glass and flying shards.
/// </summary>
public sealed record CarDamagePaint(Material Panel, Material Window, Material Opening, Material BrokenGlass, Material Shards)
{
    /// <summary>Repeats of the crack pattern across a pane's texture space.</summary>
    private const float CrackTiling = 3f;

    public static CarDamagePaint Of(CarPaint paint)
    {
        var opening = new Material("Panel opening") { color = new Color(0.06f, 0.06f, 0.065f) };
        opening.SetFloat(Material.GlossinessId, 0.05f);
        var brokenGlass = new Material("Broken glass", MaterialKind.Glass)
        {
            color = new Color(0.92f, 0.95f, 0.97f, 0.9f),
            mainTexture = ProceduralTextures.CrackedGlass(128, seed: 17),
            mainTextureScale = new Vector2(CrackTiling),
            doubleSided = true,
        };
        brokenGlass.SetFloat(Material.GlossinessId, 0.3f);
        var shards = new Material("Glass shards", MaterialKind.Unlit) { color = new Color(0.85f, 0.92f, 0.95f, 0.9f) };
        return new CarDamagePaint(TwoSided(paint.Body), TwoSided(paint.Glass), opening, brokenGlass, shards);
    }

    private static Material TwoSided(Material material) => new(material) { name = material.name + " (two-sided)", doubleSided = true };
}
