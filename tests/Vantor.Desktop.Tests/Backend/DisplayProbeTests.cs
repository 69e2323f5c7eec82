/*
 * Checks that DisplayProbe decides from DISPLAY and WAYLAND_DISPLAY through a lookup function, so
 * a dictionary can replace the process environment, and that a null, empty or blank name counts as
 * no display.
 */
namespace Vantor.Desktop.Tests;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":0", "wayland-0", true)]
    public void A_display_exists_when_an_X_or_Wayland_display_is_named(string? x11, string? wayland, bool expected)
    {
        // On other systems every row passes without asserting anything.
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayProbe.HasDisplay(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_missing_display_message_names_the_way_out()
    {
        Assert.Contains("No display found", DisplayProbe.MissingDisplayMessage);
        Assert.Contains("xvfb-run", DisplayProbe.MissingDisplayMessage);
        Assert.Contains("sim", DisplayProbe.MissingDisplayMessage);
    }
}
