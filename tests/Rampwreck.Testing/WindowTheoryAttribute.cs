using Xunit;

namespace Rampwreck.Testing;

/// <summary>A table of cases that each open a real window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowSkip.Reason;
}
