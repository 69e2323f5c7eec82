namespace Vantor.Desktop;

/// <summary>Measures text with the fonts it is drawn with.</summary>
internal sealed class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    /// <summary>Line pitch as a multiple of the font size, the same as the headless estimate's.</summary>
    public const float LineSpacing = MonospaceTextMeasurer.LineSpacing;

    public float LineWidth(ReadOnlySpan<char> line, Font? font, int fontSize, FontStyle fontStyle) =>
        fonts.Get(font, fontStyle).Measure(line, fontSize);

    public float LineHeight(Font? font, int fontSize) => fontSize * LineSpacing;
}
