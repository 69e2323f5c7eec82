using Vantor;

namespace Rampwreck.Game;

/// <summary>The materials of a car's look, shared by every car built from one template.</summary>
/// <param name="Lining">The cabin's roof lining and door cards, lighter than the seats so the cabin reads as a room.</param>
/// <param name="Chrome">Polished metal: it mirrors a bright sky over a dark horizon, and catches the sun sharply.</param>
/// <param name="Rubber">Black plastic and rubber trim: bumpers of cars without chrome, window seals, mirror housings.</param>
public sealed record CarPaint(Material Body, Material Glass, Material Trim, Material Tyre, Material Rim, Material Interior, Material Lining, Material Chrome, Material Rubber)
{
    public static CarPaint Of(Color bodyColor)
    {
        var body = Lit("Car paint", bodyColor, 0.75f);
        var glass = new Material("Car glass", MaterialKind.Glass) { color = new Color(0.1f, 0.13f, 0.16f, 0.7f) };
        var tyre = Lit("Tyre", new Color(0.3f, 0.3f, 0.31f), 0.12f);
        tyre.mainTexture = ProceduralTextures.TyreTread(64);
        var chrome = Lit("Chrome", Color.white, 1f);
        chrome.mainTexture = CarChrome.Reflection();
        return new CarPaint(
            body,
            glass,
            Lit("Trim", new Color(0.07f, 0.07f, 0.08f), 0.2f),
            tyre,
            Lit("Rim", new Color(0.7f, 0.72f, 0.75f), 0.9f),
            Lit("Interior", new Color(0.13f, 0.12f, 0.12f), 0.1f),
            Lit("Lining", new Color(0.46f, 0.44f, 0.41f), 0.05f),
            chrome,
            Lit("Rubber", new Color(0.045f, 0.045f, 0.05f), 0.3f));
    }

    private static Material Lit(string name, Color color, float glossiness)
    {
        var material = new Material(name) { color = color };
        material.SetFloat(Material.GlossinessId, glossiness);
        return material;
    }
}
