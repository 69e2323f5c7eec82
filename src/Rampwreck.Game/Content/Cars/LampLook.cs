using Vantor;

namespace Rampwreck.Game;

/// <summary>The two faces of one kind of lamp: its lens when dark, and the glowing material when lit.</summary>
public sealed record LampLook(Material Dark, Material Lit)
{
    /// <summary>
    /// A lens of <paramref name="lens"/> colour that glows in <paramref name="glow"/>: the lit material shines white
    /// through its tint at <paramref name="brightness"/> (a soft lamp sets the brightness itself).
    /// </summary>
    public static LampLook Of(string name, Color lens, Color glow, float brightness)
    {
        var dark = Material.Lit(name, lens, glossiness: 0.8f);
        var lit = new Material(name + " lit", MaterialKind.Emissive) { color = lens };
        lit.SetFloat(Material.GlossinessId, 0.8f);
        lit.SetColor(Material.EmissionTintId, glow);
        lit.SetColor(Material.EmissionColorId, Color.white * brightness);
        return new LampLook(dark, lit);
    }
}
