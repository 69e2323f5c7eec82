/*
 * Serves headless runs: the drawing calls return at once and leave the runtime untouched, while a
 * screenshot request throws InvalidOperationException, which GameLoop logs when the game itself
 * asked.
 */
namespace Vantor;

/// <summary>Draws nothing; text is measured by the headless estimate.</summary>
public sealed class NullRenderer : IRenderer
{
    public ITextMeasurer TextMeasurer { get; } = new MonospaceTextMeasurer();

    public void Prepare(Runtime runtime)
    {
    }

    public void WarmUp(Runtime runtime)
    {
    }

    public void Render(Runtime runtime)
    {
    }

    public void SaveScreenshot(string path) =>
        throw new InvalidOperationException($"Cannot save {path}: a headless run has no window to take a screenshot of.");
}
