namespace Vantor;

/// <summary>Sizes of texts from a measurer's line widths: explicit line breaks always, word wrapping on request.</summary>
internal static class TextLayout
{
    /// <summary>Width of the widest line and the height of all lines, in pixels.</summary>
    public static (float width, float height) Size(ITextMeasurer measurer, ReadOnlySpan<char> text, Font? font, int fontSize, FontStyle fontStyle)
    {
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.EnumerateLines())
        {
            widest = MathF.Max(widest, measurer.LineWidth(line, font, fontSize, fontStyle));
            lines++;
        }
        return (widest, MathF.Max(lines, 1) * measurer.LineHeight(font, fontSize));
    }

    /// <summary>Height in pixels of the text broken into lines no wider than <paramref name="width"/> at spaces (a longer word keeps its own line).</summary>
    public static float WrappedHeight(ITextMeasurer measurer, ReadOnlySpan<char> text, Font? font, int fontSize, FontStyle fontStyle, float width)
    {
        int lines = 0;
        foreach (var paragraph in text.EnumerateLines())
            lines += WrappedLineCount(measurer, paragraph, font, fontSize, fontStyle, width);
        return MathF.Max(lines, 1) * measurer.LineHeight(font, fontSize);
    }

    private static int WrappedLineCount(ITextMeasurer measurer, ReadOnlySpan<char> paragraph, Font? font, int fontSize, FontStyle fontStyle, float width)
    {
        int lines = 1;
        int lineStart = 0;
        int lastBreak = -1;
        for (int i = 0; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && paragraph[i] != ' ')
                continue;
            if (lastBreak > lineStart && measurer.LineWidth(paragraph[lineStart..i], font, fontSize, fontStyle) > width)
            {
                lines++;
                lineStart = lastBreak + 1;
            }
            lastBreak = i;
        }
        return lines;
    }
}
