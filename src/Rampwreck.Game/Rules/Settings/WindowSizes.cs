namespace Rampwreck.Game;

/// <summary>The window sizes the display page offers: the common 16:9 sizes that fit the desktop, and the window's own size.</summary>
public static class WindowSizes
{
    private static readonly (int Width, int Height)[] Common =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
    ];

    public static IReadOnlyList<(int Width, int Height)> Offered((int Width, int Height) desktop, (int Width, int Height) current)
    {
        var sizes = Common.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height).ToList();
        if (!sizes.Contains(current))
            sizes.Add(current);
        return sizes.OrderBy(size => size.Width).ThenBy(size => size.Height).ToList();
    }
}
