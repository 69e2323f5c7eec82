namespace Rampwreck.Tests;

/// <summary>What kind of surface a colour from a shot of the Sandbox looks like.</summary>
internal static class Pixels
{
    public static double Brightness(Color c) => (c.r + c.g + c.b) / 3.0;

    /// <summary>Grass (green above red and blue) or road (asphalt grey or white paint: the channels nearly equal).</summary>
    public static bool LooksLikeGround(Color c) =>
        (c.g > c.r && c.g > c.b) || MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b)) < 0.1f;

    /// <summary>Orange and brown paint, lit or in shade: red well above green, green not below blue.</summary>
    public static bool LooksLikeCrate(Color c) => c.r > c.g + 0.05f && c.g >= c.b - 0.02f;
}
