using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// Where F12 puts its pictures: <c>screenshots/</c> in the data directory, each named by the local date and time
/// ("rampwreck-2026-12-24_14-30-05.png"), with "-2", "-3", … after a second one in the same second.
/// </summary>
public static class ScreenshotFiles
{
    public const string Folder = "screenshots";

    public static string NameAt(DateTime time, int sequence = 1) =>
        "rampwreck-" + time.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture)
        + (sequence > 1 ? "-" + sequence.ToString(CultureInfo.InvariantCulture) : string.Empty) + ".png";

    /// <summary>The first name for <paramref name="time"/> that no file in the folder has yet.</summary>
    public static string NextPath(string dataDirectory, DateTime time)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        var folder = Path.Combine(dataDirectory, Folder);
        for (var sequence = 1; ; sequence++)
        {
            var path = Path.Combine(folder, NameAt(time, sequence));
            if (!File.Exists(path))
                return path;
        }
    }
}
