/*
 * Checks how the window settings for a start are worked out from what an earlier run saved in its
 * data directory. Two runtimes made one after the other on the same directory stand for two runs
 * of the game.
 */
using Rampwreck.Cli;
using Vantor.Desktop;

namespace Rampwreck.Tests.Cli;

public sealed class SavedWindowTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void The_first_start_opens_the_default_window_where_the_system_puts_it()
    {
        using var runtime = RuntimeFactory.Create(new RuntimeSetup(DataDirectory: directory.Path));

        Assert.Equal(new WindowSettings("Rampwreck", 1280, 720), SavedWindow.Of(runtime, "Rampwreck", size: null));
    }

    /// <summary>
    /// Without a size the reported 1600 by 900 comes back; with one, the 800 by 450 of the command
    /// line wins.
    /// </summary>
    [Theory]
    [InlineData(false, 1600, 900)]
    [InlineData(true, 800, 450)]
    public void A_start_opens_the_window_as_the_last_run_left_it_unless_the_command_line_gives_a_size(bool sizeGiven, int width, int height)
    {
        using (var lastRun = RuntimeFactory.Create(new RuntimeSetup(DataDirectory: directory.Path)))
        {
            // The 1366 by 768 saved here must not turn up as the window's size, which comes from
            // the window report below.
            DisplaySettingsStore.Save(lastRun.Prefs, new DisplaySettings(WindowMode.BorderlessFullScreen, 1366, 768, VSync: true, FrameCap: 144));
            var display = lastRun.Rendering.Display;
            display.ReportWindow(new WindowReport(1600, 900, WindowMode.Windowed, 1600, 900, 210, 35, 1920, 1080, 96f));
            DisplaySettingsStore.SaveWindow(lastRun.Prefs, display);
        }

        using var runtime = RuntimeFactory.Create(new RuntimeSetup(DataDirectory: directory.Path));
        var window = SavedWindow.Of(runtime, "Rampwreck", sizeGiven ? new PixelSize(800, 450) : null);

        Assert.Equal(new WindowSettings("Rampwreck", width, height, Resizable: true, WindowMode.BorderlessFullScreen, VSync: true, Position: (210, 35)), window);
        var shown = runtime.Rendering.Display;
        // The runtime's display must agree with the returned settings, and also holds the frame
        // cap of 144.
        Assert.Equal((WindowMode.BorderlessFullScreen, width, height, true, 144, 210, 35), (shown.windowMode, shown.windowedWidth, shown.windowedHeight, shown.vSync, shown.targetFrameRate, shown.windowX, shown.windowY));
    }

    public void Dispose() => directory.Dispose();
}
