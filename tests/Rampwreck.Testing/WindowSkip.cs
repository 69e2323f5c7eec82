using Vantor;

namespace Rampwreck.Testing;

/// <summary>Why a window test cannot run here, or null where it can.</summary>
internal static class WindowSkip
{
    public static string? Reason =>
        DisplayProbe.HasDisplay() ? null : "No display: run the window tests under xvfb-run (./test.sh does this).";
}
