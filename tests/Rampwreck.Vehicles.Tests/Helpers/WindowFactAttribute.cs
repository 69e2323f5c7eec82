using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>A test that opens a real window and types into it with xdotool; skipped, with the reason, when either is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayProbe.HasDisplay())
            Skip = "No display: run the window tests under xvfb-run (./test.sh does this).";
        else if (!Xdotool.IsInstalled)
            Skip = "xdotool is not installed: apt-get install -y xdotool (.ci/run does this).";
    }
}
