using Vantor;

namespace Rampwreck.Testing;

/// <summary>Why a window test cannot run here, or null where it can.</summary>
internal static class WindowSkip
{
    public static string? Reason =>
        DisplayProbe.HasDisplay() ? null : "No display: run the window tests under xvfb-run (./test.sh does this).";

    /// <summary>Why a window test that works the display with <see cref="Xdotool"/> cannot run here, or null where it can.</summary>
    public static string? ReasonWithXdotool =>
        Reason ?? (Xdotool.IsInstalled ? null : "xdotool is not installed: apt-get install -y xdotool (.ci/run does this).");
}
