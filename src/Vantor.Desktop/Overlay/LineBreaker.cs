namespace Vantor.Desktop;

/// <summary>
/// Walks a text's lines as drawn: explicit breaks always, and with wrapping, breaks at spaces so that no line is
/// wider than the width (a longer word keeps a line of its own).
/// </summary>
internal ref struct LineBreaker
{
    private readonly ReadOnlySpan<char> text;
    private readonly LoadedFont font;
    private readonly float fontSize;
    private readonly float wrapWidth;
    private int position;

    /// <param name="wrapWidth">Pixels; not positive means no wrapping.</param>
    public LineBreaker(ReadOnlySpan<char> text, LoadedFont font, float fontSize, float wrapWidth)
    {
        this.text = text;
        this.font = font;
        this.fontSize = fontSize;
        this.wrapWidth = wrapWidth;
        position = 0;
    }

    public ReadOnlySpan<char> Current { get; private set; }

    public bool MoveNext()
    {
        if (position > text.Length)
            return false;
        var rest = text[position..];
        var lineEnd = rest.IndexOfAny('\r', '\n');
        var paragraph = lineEnd < 0 ? rest : rest[..lineEnd];
        var take = wrapWidth > 0f ? WrappedLength(paragraph) : paragraph.Length;
        Current = paragraph[..take].TrimEnd(' ');
        if (take < paragraph.Length)
        {
            position += take + 1;
            return true;
        }
        position += take;
        if (lineEnd < 0)
        {
            position = text.Length + 1;
            return true;
        }
        position += rest[lineEnd] == '\r' && lineEnd + 1 < rest.Length && rest[lineEnd + 1] == '\n' ? 2 : 1;
        return true;
    }

    /// <summary>How many characters of the paragraph fit on one line, ending before a space when it must break.</summary>
    private readonly int WrappedLength(ReadOnlySpan<char> paragraph)
    {
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (paragraph[i] == ' ')
                lastSpace = i;
            width += font.Advance(paragraph[i], fontSize);
            if (width - font.Spacing(fontSize) > wrapWidth && lastSpace > 0 && paragraph[i] != ' ')
                return lastSpace;
        }
        return paragraph.Length;
    }
}
