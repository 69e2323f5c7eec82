namespace Vantor;

/// <summary>
/// An estimate for headless runs: every character is 0.55 of the font size wide and a line 1.2 font sizes high,
/// close to the average proportions of a sans-serif face.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize, FontStyle fontStyle) => line.Length * fontSize * CharacterWidth;

    public float LineHeight(Font? font, int fontSize) => fontSize * LineSpacing;
}
