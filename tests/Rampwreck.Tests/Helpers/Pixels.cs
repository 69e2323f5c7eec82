namespace Rampwreck.Tests;

/// <summary>What kind of surface a colour from a shot looks like.</summary>
internal static class Pixels
{
    public static double Brightness(Color c) => (c.r + c.g + c.b) / 3.0;

    /// <summary>Hue in degrees (0 red, 60 yellow, 120 green, 240 blue), whatever the light or shade on the colour.</summary>
    public static float Hue(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float chroma = max - min;
        if (chroma <= 0f)
            return 0f;
        float sector = max == c.r ? (c.g - c.b) / chroma : max == c.g ? 2f + (c.b - c.r) / chroma : 4f + (c.r - c.g) / chroma;
        return (sector * 60f + 360f) % 360f;
    }

    /// <summary>The colour with each channel cut to four levels: 64 kinds, to count how varied a picture is.</summary>
    public static int Coarse(Color c) => Level(c.r) * 16 + Level(c.g) * 4 + Level(c.b);

    /// <summary>Grass (green above red and blue) or road (asphalt grey or white paint: the channels nearly equal).</summary>
    public static bool LooksLikeGround(Color c) =>
        (c.g > c.r && c.g > c.b) || MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b)) < 0.1f;

    /// <summary>Orange and brown paint, lit or in shade: red well above green, green not below blue.</summary>
    public static bool LooksLikeCrate(Color c) => c.r > c.g + 0.05f && c.g >= c.b - 0.02f;

    private static int Level(float channel) => Math.Clamp((int)(channel * 4f), 0, 3);
}
