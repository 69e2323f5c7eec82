using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// What polished metal mirrors, painted once: a pale sky fading to white at the horizon, a dark horizon line and the
/// brown-grey ground below, from the top of the texture (v = 1) down. Laid on a part with v running up its face, it
/// reads as chrome from any camera without an environment map.
/// </summary>
internal static class CarChrome
{
    private const int Height = 64;

    public static Texture2D Reflection()
    {
        var texture = new Texture2D(2, Height, "Chrome reflection") { filterMode = FilterMode.Bilinear };
        for (var y = 0; y < Height; y++)
        {
            var colour = At((y + 0.5f) / Height);
            texture.SetPixel(0, y, colour);
            texture.SetPixel(1, y, colour);
        }
        texture.Apply();
        return texture;
    }

    /// <param name="v">0 at the bottom of the part, 1 at its top.</param>
    private static Color At(float v)
    {
        const float Horizon = 0.48f;
        if (v >= Horizon)
        {
            float up = (v - Horizon) / (1f - Horizon);
            return Color.Lerp(new Color(0.98f, 0.98f, 1f), new Color(0.55f, 0.66f, 0.82f), MathF.Sqrt(up));
        }
        float down = (Horizon - v) / Horizon;
        return down < 0.12f ? Color.Lerp(new Color(0.12f, 0.11f, 0.1f), new Color(0.3f, 0.28f, 0.25f), down / 0.12f)
            : Color.Lerp(new Color(0.3f, 0.28f, 0.25f), new Color(0.62f, 0.6f, 0.57f), (down - 0.12f) / 0.88f);
    }
}
