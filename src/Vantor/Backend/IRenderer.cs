namespace Vantor;

/// <summary>Turns a runtime's render list and 2D layer into pixels.</summary>
public interface IRenderer
{
    /// <summary>Measures text as <see cref="Render"/> draws it; the GUI lays text out with it.</summary>
    ITextMeasurer TextMeasurer { get; }

    /// <summary>
    /// Starts on the render list that <paramref name="runtime"/> built in its last frame with the work that can go
    /// ahead while the frame before is still on its way to the screen (the sun's shadow maps). <see cref="Render"/>
    /// does it itself when it was not called.
    /// </summary>
    void Prepare(Runtime runtime);

    /// <summary>
    /// Gets ready to draw the scene <paramref name="runtime"/> has just loaded (builds the shaders its first frame
    /// needs), so that the work falls in the load and not in the scene's first frame.
    /// </summary>
    void WarmUp(Runtime runtime);

    /// <summary>Draws the render list that <paramref name="runtime"/> built in its last frame, then its 2D layer on top.</summary>
    void Render(Runtime runtime);

    /// <summary>Writes the frame drawn by the last <see cref="Render"/> to a PNG file; call it before the window presents that frame.</summary>
    void SaveScreenshot(string path);
}
