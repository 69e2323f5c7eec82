namespace Vantor.Desktop.Tests;

/// <summary>Draws nothing and notes each call with the number of the runtime frame it was given.</summary>
internal sealed class RecordingRenderer(List<string> calls) : IRenderer
{
    public ITextMeasurer TextMeasurer { get; } = new MonospaceTextMeasurer();

    public void Prepare(Runtime runtime) => calls.Add($"prepare {runtime.Clock.frameCount}");

    public void WarmUp(Runtime runtime) => calls.Add($"warm up {runtime.Clock.frameCount}");

    public void Render(Runtime runtime) => calls.Add($"render {runtime.Clock.frameCount}");

    public void SaveScreenshot(string path) => throw new InvalidOperationException("A recording renderer draws nothing to save.");
}
