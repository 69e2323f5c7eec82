namespace Rampwreck.Tests;

/// <summary>A test whose child process opens a real window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayProbe.HasDisplay())
            Skip = "No display: run the window tests under xvfb-run (./test.sh does this).";
    }
}
