namespace Vantor;

/// <summary>A screenshot the game asked for, waiting for the backend to draw the frame.</summary>
internal sealed record ScreenshotRequest(string Path, Action<ScreenshotOutcome>? Done);
