namespace Vantor;

/// <summary>Measures text the way the backend will draw it. Called on hot paths: it must not allocate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text (no line breaks in it).</summary>
    float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize, FontStyle fontStyle);

    /// <summary>Distance in pixels from one line's top to the next one's.</summary>
    float LineHeight(Font? font, int fontSize);
}
