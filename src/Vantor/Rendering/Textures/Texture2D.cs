namespace Vantor;

/// <summary>
/// A 2D image kept in memory as bytes, row by row from the bottom row up (pixel (0, 0) is the lower-left corner,
/// like UV (0, 0)). Pixel changes reach the backend after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly int widthValue;
    private readonly int heightValue;
    private readonly Color32[] pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size; got {width}x{height}.");
        widthValue = width;
        heightValue = height;
        pixels = new Color32[width * height];
        this.name = name;
    }

    public override int width => widthValue;

    public override int height => heightValue;

    /// <summary>The pixel bytes as stored, for the backend's upload; row-major from the bottom row.</summary>
    public ReadOnlySpan<Color32> RawPixels => pixels;

    /// <summary>The pixel at (x, y); coordinates outside the image wrap or clamp by <see cref="Texture.wrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = (Color32)color;

    /// <summary>Bilinear sample at UV coordinates (0..1 across the image).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = u * widthValue - 0.5f;
        var y = v * heightValue - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = pixels[i];
        return result;
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        CheckLength(colors.Length);
        colors.CopyTo(pixels);
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        CheckLength(colors.Length);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (Color32)colors[i];
    }

    /// <summary>Publishes the pixel changes made since the last call.</summary>
    public void Apply() => version++;

    private void CheckLength(int length)
    {
        if (length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} pixels for {widthValue}x{heightValue}; got {length}.");
    }

    private int Index(int x, int y) => Wrap(y, heightValue) * widthValue + Wrap(x, widthValue);

    private int Wrap(int coordinate, int size)
    {
        if ((uint)coordinate < (uint)size)
            return coordinate;
        return wrapMode switch
        {
            TextureWrapMode.Clamp => Math.Clamp(coordinate, 0, size - 1),
            TextureWrapMode.Mirror => MirrorIndex(coordinate, size),
            _ => ((coordinate % size) + size) % size,
        };
    }

    private static int MirrorIndex(int coordinate, int size)
    {
        var period = ((coordinate % (2 * size)) + 2 * size) % (2 * size);
        return period < size ? period : 2 * size - 1 - period;
    }
}
