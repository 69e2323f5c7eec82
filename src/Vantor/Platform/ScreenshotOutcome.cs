namespace Vantor;

/// <summary>How a screenshot asked for through <see cref="ScreenCapture"/> ended.</summary>
/// <param name="Path">The file asked for.</param>
/// <param name="Error">Why it was not written; null when it was.</param>
public sealed record ScreenshotOutcome(string Path, string? Error)
{
    public bool Saved => Error is null;
}
