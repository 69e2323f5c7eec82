using Xunit;

namespace Rampwreck.Testing;

/// <summary>
/// A test that opens a real window (itself or through a child process); skipped, with the reason, where there is no
/// display, or, for a test that types into the window, where xdotool is missing.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private bool typesKeys;

    public WindowFactAttribute()
    {
        Skip = WindowSkip.Reason;
    }

    /// <summary>The test presses keys on the X display with <see cref="Xdotool"/>.</summary>
    public bool TypesKeys
    {
        get => typesKeys;
        init
        {
            typesKeys = value;
            if (value)
                Skip = WindowSkip.ReasonWithXdotool;
        }
    }
}
