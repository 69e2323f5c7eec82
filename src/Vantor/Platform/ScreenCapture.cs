namespace Vantor;

/// <summary>Screenshots of the current runtime's window.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Saves the frame being drawn, 3D scene and 2D layer alike, as a PNG file at <paramref name="path"/> once the
    /// backend has drawn it; <paramref name="done"/> then hears whether it was written. A later request in the same
    /// frame replaces an earlier one.
    /// </summary>
    public static void CaptureScreenshot(string path, Action<ScreenshotOutcome>? done = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        RenderState.Current.PendingScreenshot = new ScreenshotRequest(path, done);
    }
}
