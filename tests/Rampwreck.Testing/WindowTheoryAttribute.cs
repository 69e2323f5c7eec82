using Xunit;

namespace Rampwreck.Testing;

/// <summary>
/// A table of cases that each open a real window; skipped, with the reason, where there is no display, or, for cases
/// that work the display with <see cref="Xdotool"/>, where xdotool is missing.
/// </summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    private bool typesKeys;

    public WindowTheoryAttribute() => Skip = WindowSkip.Reason;

    /// <summary>The cases press keys on the X display or read its windows with <see cref="Xdotool"/>.</summary>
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
