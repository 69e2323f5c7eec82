using StbImageSharp;
using Vantor;

namespace Rampwreck.Testing;

/// <summary>
/// A picture the renderer saved (a PNG), read back for pixel statistics. Coordinates from the top-left corner,
/// channels 0..1; blocks that reach past an edge are cut to the picture.
/// </summary>
public sealed class Screenshot
{
    private const int Channels = 3;

    private readonly byte[] rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads an image file; any alpha is dropped.</summary>
    public static Screenshot Read(string path)
    {
        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlue);
        return new Screenshot(image.Width, image.Height, image.Data);
    }

    /// <summary>Runs one frame of <paramref name="loop"/> and reads back what it drew.</summary>
    /// <param name="name">Names the temporary file, so that a shot that cannot be read says which one it was.</param>
    public static Screenshot Take(GameLoop loop, string name) =>
        ReadBack(name, path =>
        {
            loop.RequestScreenshot(path);
            loop.RunFrame();
        });

    /// <summary>Reads back what <paramref name="renderer"/> drew last.</summary>
    public static Screenshot Of(IRenderer renderer, string name) => ReadBack(name, renderer.SaveScreenshot);

    public Color At(int x, int y)
    {
        var i = Offset(x, y);
        return new Color(rgb[i] / 255f, rgb[i + 1] / 255f, rgb[i + 2] / 255f);
    }

    /// <summary>The pixels of a block, row by row.</summary>
    public IEnumerable<Color> Block(int x, int y, int width, int height)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + height); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + width); i++)
                yield return At(i, j);
        }
    }

    /// <summary>Mean colour of a block; black for a block wholly outside the picture.</summary>
    public Color Mean(int x, int y, int width, int height)
    {
        float r = 0f, g = 0f, b = 0f;
        var n = 0;
        foreach (var c in Block(x, y, width, height))
        {
            (r, g, b) = (r + c.r, g + c.g, b + c.b);
            n++;
        }
        return n == 0 ? Color.black : new Color(r / n, g / n, b / n);
    }

    /// <summary>Pixels of the block that differ from <paramref name="background"/> by more than a few levels.</summary>
    public int CountDifferent(int x, int y, int width, int height, Color background) =>
        Block(x, y, width, height).Count(c =>
            MathF.Abs(c.r - background.r) + MathF.Abs(c.g - background.g) + MathF.Abs(c.b - background.b) > 0.1f);

    /// <summary>Pixels at least <paramref name="margin"/> darker (mean of the channels) here than in <paramref name="other"/>.</summary>
    public int CountDarker(Screenshot other, float margin) =>
        CountPixels(other, (here, there) => (there.r + there.g + there.b - here.r - here.g - here.b) / 3f > margin);

    /// <summary>Pixels that differ between two shots of the same size.</summary>
    public int CountDifferent(Screenshot other) => CountPixels(other, (here, there) => here != there);

    private static Screenshot ReadBack(string name, Action<string> save)
    {
        var path = Path.Combine(Path.GetTempPath(), $"rampwreck-tests-{name}-{Guid.NewGuid():N}.png");
        save(path);
        try
        {
            return Read(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private int CountPixels(Screenshot other, Func<Color, Color, bool> counts)
    {
        if ((other.Width, other.Height) != (Width, Height))
            throw new ArgumentException($"The shots differ in size: {Width}x{Height} and {other.Width}x{other.Height}.", nameof(other));
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (counts(At(x, y), other.At(x, y)))
                    count++;
            }
        }
        return count;
    }

    private int Offset(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return (y * Width + x) * Channels;
    }
}
