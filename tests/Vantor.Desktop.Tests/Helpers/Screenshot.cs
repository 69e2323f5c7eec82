using Raylib_cs;

namespace Vantor.Desktop.Tests;

/// <summary>A PNG written by the renderer, read back for pixel statistics. Coordinates from the top-left corner.</summary>
internal sealed class Screenshot
{
    private readonly Raylib_cs.Color[,] pixels;

    private Screenshot(Raylib_cs.Color[,] pixels) => this.pixels = pixels;

    public int Width => pixels.GetLength(0);

    public int Height => pixels.GetLength(1);

    /// <summary>Runs one frame of <paramref name="loop"/> and reads back what it drew.</summary>
    public static Screenshot Take(GameLoop loop, string name) =>
        Read(name, path =>
        {
            loop.RequestScreenshot(path);
            loop.RunFrame();
        });

    /// <summary>Reads back what <paramref name="renderer"/> drew last.</summary>
    public static Screenshot Of(IRenderer renderer, string name) => Read(name, renderer.SaveScreenshot);

    private static Screenshot Read(string name, Action<string> save)
    {
        var path = Path.Combine(Path.GetTempPath(), $"vantor-{name}-{Environment.ProcessId}.png");
        save(path);
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width, image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                    pixels[x, y] = Raylib.GetImageColor(image, x, y);
            }
            return new Screenshot(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    public Color At(int x, int y)
    {
        var c = pixels[x, y];
        return new Color(c.R / 255f, c.G / 255f, c.B / 255f);
    }

    /// <summary>Mean colour of a block of pixels.</summary>
    public Color Mean(int x, int y, int width, int height)
    {
        float r = 0f, g = 0f, b = 0f;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var c = At(i, j);
                r += c.r;
                g += c.g;
                b += c.b;
            }
        }
        var n = width * height;
        return new Color(r / n, g / n, b / n);
    }

    /// <summary>Pixels of the block that differ from <paramref name="background"/> by more than a few levels.</summary>
    public int CountDifferent(int x, int y, int width, int height, Color background)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var c = At(i, j);
                if (MathF.Abs(c.r - background.r) + MathF.Abs(c.g - background.g) + MathF.Abs(c.b - background.b) > 0.1f)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Pixels at least <paramref name="margin"/> darker (mean of the channels) here than in <paramref name="other"/>.</summary>
    public int CountDarker(Screenshot other, float margin)
    {
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var here = At(x, y);
                var there = other.At(x, y);
                if ((there.r + there.g + there.b - here.r - here.g - here.b) / 3f > margin)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Pixels that differ between two shots of the same size.</summary>
    public int CountDifferent(Screenshot other)
    {
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!pixels[x, y].Equals(other.pixels[x, y]))
                    count++;
            }
        }
        return count;
    }
}
