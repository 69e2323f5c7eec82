/*
 * Checks how a screenshot's path is built from the data directory and the time, and how a number
 * is added when files of the same second already exist, using a real temporary directory.
 */
namespace Rampwreck.Game.Tests.Rules.Comforts;

public sealed class ScreenshotFilesTests
{
    /// <summary>
    /// The minute and second have one digit, so the expected 12-05-09 also checks the padding with
    /// zeros.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 5, 9, DateTimeKind.Local);

    [Fact]
    public void A_screenshot_is_named_by_its_date_and_time_in_the_data_directory_s_screenshots_folder()
    {
        using var data = new TemporaryDirectory();

        Assert.Equal(Path.Combine(data.Path, "screenshots", "rampwreck-2026-12-24_12-05-09.png"), ScreenshotFiles.NextPath(data.Path, Noon));
    }

    [Theory]
    [InlineData(0, "rampwreck-2026-12-24_12-05-09.png")]
    [InlineData(1, "rampwreck-2026-12-24_12-05-09-2.png")]
    [InlineData(3, "rampwreck-2026-12-24_12-05-09-4.png")]
    public void More_screenshots_in_the_same_second_take_the_next_number(int taken, string expected)
    {
        using var data = new TemporaryDirectory();
        Directory.CreateDirectory(Path.Combine(data.Path, ScreenshotFiles.Folder));
        // Sequences count from 1, and the first name carries no number. With three taken, the
        // files for 1, 2 and 3 exist, so the next name ends in -4.
        for (var sequence = 1; sequence <= taken; sequence++)
            File.WriteAllBytes(Path.Combine(data.Path, ScreenshotFiles.Folder, ScreenshotFiles.NameAt(Noon, sequence)), [1]);

        Assert.Equal(expected, Path.GetFileName(ScreenshotFiles.NextPath(data.Path, Noon)));
    }
}
