using Vantor;

namespace Rampwreck.Game;

/// <summary>The materials of a car's look, shared by every car built from one template.</summary>
public sealed record CarPaint(Material Body, Material Glass, Material Trim, Material Tyre, Material Rim, Material Interior)
{
    public static CarPaint Of(Color bodyColor)
    {
        var body = Lit("Car paint", bodyColor, 0.75f);
        var glass = new Material("Car glass", MaterialKind.Glass) { color = new Color(0.12f, 0.16f, 0.2f, 0.55f) };
        var tyre = Lit("Tyre", new Color(0.22f, 0.22f, 0.23f), 0.05f);
        tyre.mainTexture = ProceduralTextures.TyreTread(64);
        return new CarPaint(
            body,
            glass,
            Lit("Trim", new Color(0.07f, 0.07f, 0.08f), 0.2f),
            tyre,
            Lit("Rim", new Color(0.72f, 0.74f, 0.77f), 0.85f),
            Lit("Interior", new Color(0.13f, 0.12f, 0.12f), 0.1f));
    }

    private static Material Lit(string name, Color color, float glossiness)
    {
        var material = new Material(name) { color = color };
        material.SetFloat(Material.GlossinessId, glossiness);
        return material;
    }
}
