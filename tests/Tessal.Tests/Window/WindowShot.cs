using Raylib_cs;
using Vantor;

namespace Tessal.Tests.Window;

/// <summary>The mean colour of a screen region in the next drawn frame, read back from the renderer's PNG.</summary>
internal static class WindowShot
{
    /// <param name="x">Pixels from the left edge.</param>
    /// <param name="y">Pixels from the top edge.</param>
    public static Vantor.Color Mean(GameLoop loop, int x, int y, int width, int height)
    {
        var path = Path.Combine(Path.GetTempPath(), $"tessal-window-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        loop.RequestScreenshot(path);
        loop.RunFrame();
        var image = Raylib.LoadImage(path);
        try
        {
            float r = 0f, g = 0f, b = 0f;
            for (var row = y; row < y + height; row++)
            {
                for (var column = x; column < x + width; column++)
                {
                    var pixel = Raylib.GetImageColor(image, column, row);
                    r += pixel.R;
                    g += pixel.G;
                    b += pixel.B;
                }
            }
            var count = 255f * width * height;
            return new Vantor.Color(r / count, g / count, b / count, 1f);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }
}
