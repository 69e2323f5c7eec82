using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Vantor.Desktop;

/// <summary>A raylib font with the advances of its Latin and Cyrillic glyphs at hand, so measuring text costs no search.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    /// <summary>Characters below this have their advance in the table (Latin, Latin-1, Cyrillic).</summary>
    private const int TableSize = 0x0500;

    private readonly float[] advances = new float[TableSize];
    private readonly bool owned;

    public LoadedFont(RaylibFont font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (var c = 0; c < TableSize; c++)
            advances[c] = GlyphAdvance(c);
    }

    public RaylibFont Font { get; }

    /// <summary>True for a TrueType font; false for raylib's built-in bitmap font (no Cyrillic).</summary>
    public bool IsTrueType => owned;

    /// <summary>Pixels between glyphs at <paramref name="fontSize"/>: none for TrueType, a tenth of the size for the bitmap font.</summary>
    public float Spacing(float fontSize) => owned ? 0f : fontSize / 10f;

    public float Scale(float fontSize) => fontSize / Font.BaseSize;

    /// <summary>Pixels the pen moves after <paramref name="c"/> at <paramref name="fontSize"/>, spacing included.</summary>
    public float Advance(char c, float fontSize) =>
        (c < TableSize ? advances[c] : GlyphAdvance(c)) * Scale(fontSize) + Spacing(fontSize);

    /// <summary>Width in pixels of one line.</summary>
    public float Measure(ReadOnlySpan<char> line, float fontSize)
    {
        if (line.IsEmpty)
            return 0f;
        var width = 0f;
        foreach (var c in line)
            width += Advance(c, fontSize);
        return width - Spacing(fontSize);
    }

    public void Dispose()
    {
        if (owned)
            Raylib.UnloadFont(Font);
    }

    private float GlyphAdvance(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var advance = Font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : Font.Recs[index].Width;
    }
}
