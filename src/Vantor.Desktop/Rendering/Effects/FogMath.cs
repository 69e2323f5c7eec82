namespace Vantor.Desktop;

/// <summary>How much fog covers a point at some distance; the same formulas as the surface shader, for geometry built on the CPU.</summary>
internal static class FogMath
{
    /// <param name="distance">Metres from the camera.</param>
    public static float Amount(in FogSettings fog, float distance)
    {
        if (!fog.Enabled)
            return 0f;
        return fog.Mode switch
        {
            FogMode.Linear => Math.Clamp((distance - fog.StartDistance) / MathF.Max(fog.EndDistance - fog.StartDistance, 0.001f), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-fog.Density * distance),
            _ => 1f - MathF.Exp(-(fog.Density * distance) * (fog.Density * distance)),
        };
    }

    /// <summary>The colour with fog mixed in; alpha is kept.</summary>
    public static Color Apply(in FogSettings fog, Color color, float distance)
    {
        var amount = Amount(fog, distance);
        return amount <= 0f
            ? color
            : new Color(
                color.r + (fog.Color.r - color.r) * amount,
                color.g + (fog.Color.g - color.g) * amount,
                color.b + (fog.Color.b - color.b) * amount,
                color.a);
    }
}
