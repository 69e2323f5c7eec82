using System.Numerics;

namespace Vantor;

/// <summary>Linear RGBA colour with components nominally in 0..1 (values above 1 are allowed for emissive light).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    // Deliberately warm rather than pure (1, 1, 0): game colours are tuned against this value.
    public static Color yellow => new(1f, 0.92f, 0.016f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public Vector4 ToVector4() => new(r, g, b, a);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    /// <summary>Componentwise product, as when tinting one colour by another.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a * f);

    public static Color operator *(float f, Color c) => c * f;

    public static Color operator /(Color c, float f) => new(c.r / f, c.g / f, c.b / f, c.a / f);

    /// <summary>Packs the colour as 0xRRGGBBAA, each channel clamped to 0..1 and rounded to the nearest byte.</summary>
    public uint ToRgba32() => ((Color32)this).ToRgba32();

    public static Color FromRgba32(uint rgba) => Color32.FromRgba32(rgba);

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static explicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Hue, saturation and value of an RGB colour, each in 0..1 (hue 0 is red, 1/3 green, 2/3 blue).</summary>
    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        float max = Mathf.Max(rgb.r, Mathf.Max(rgb.g, rgb.b));
        float min = Mathf.Min(rgb.r, Mathf.Min(rgb.g, rgb.b));
        float chroma = max - min;
        v = max;
        s = max > 0f ? chroma / max : 0f;
        if (chroma <= 0f)
        {
            h = 0f;
            return;
        }

        float sector = max == rgb.r ? (rgb.g - rgb.b) / chroma
            : max == rgb.g ? 2f + (rgb.b - rgb.r) / chroma
            : 4f + (rgb.r - rgb.g) / chroma;
        h = Mathf.Repeat(sector / 6f, 1f);
    }

    /// <summary>Opaque colour from hue (wrapped into 0..1), saturation and value.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        float sector = Mathf.Repeat(h, 1f) * 6f;
        return new Color(HsvChannel(5f, sector, s, v), HsvChannel(3f, sector, s, v), HsvChannel(1f, sector, s, v));
    }

    // One channel of the standard piecewise-linear hue wheel: k = (n + sector) mod 6, channel = v - v*s*clamp(min(k, 4-k), 0, 1).
    private static float HsvChannel(float n, float sector, float s, float v)
    {
        float k = Mathf.Repeat(n + sector, 6f);
        return v - v * s * Mathf.Clamp01(MathF.Min(k, 4f - k));
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);
}
