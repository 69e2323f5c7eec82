using System.Globalization;

namespace Rampwreck.Cli;

/// <summary>A window or screenshot size in pixels, written <c>WxH</c> on the command line.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>Larger than any display, so a typo such as 12800x720 is caught before a window is asked for.</summary>
    public const int MaximumSide = 8192;

    public static readonly PixelSize Default = new(DisplayState.DefaultWidth, DisplayState.DefaultHeight);

    /// <summary>Reads <c>WxH</c> (for example <c>1280x720</c>); on failure <paramref name="problem"/> says what is wrong.</summary>
    public static bool TryParse(string text, out PixelSize size, out string problem)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            problem = $"'{text}' is not a size: write it as WIDTHxHEIGHT in pixels, for example 1280x720.";
            return false;
        }
        if (width < 1 || height < 1 || width > MaximumSide || height > MaximumSide)
        {
            problem = $"'{text}' is out of range: width and height are 1 to {MaximumSide} pixels.";
            return false;
        }
        size = new PixelSize(width, height);
        problem = string.Empty;
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
