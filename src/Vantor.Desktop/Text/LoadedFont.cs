using System.Numerics;
using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Vantor.Desktop;

/// <summary>A raylib font with the advances and glyph indices of its Latin and Cyrillic glyphs at hand, so measuring and drawing text costs no search.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    /// <summary>Characters below this have their advance and glyph index in the tables (Latin, Latin-1, Cyrillic).</summary>
    private const int TableSize = 0x0500;

    private readonly float[] advances = new float[TableSize];
    private readonly int[] glyphIndices = new int[TableSize];
    private readonly bool owned;

    public LoadedFont(RaylibFont font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (var c = 0; c < TableSize; c++)
        {
            glyphIndices[c] = Raylib.GetGlyphIndex(Font, c);
            advances[c] = GlyphAdvance(glyphIndices[c]);
        }
    }

    public RaylibFont Font { get; }

    /// <summary>True for a TrueType font; false for raylib's built-in bitmap font (no Cyrillic).</summary>
    public bool IsTrueType => owned;

    /// <summary>Pixels between glyphs at <paramref name="fontSize"/>: none for TrueType, a tenth of the size for the bitmap font.</summary>
    public float Spacing(float fontSize) => owned ? 0f : fontSize / 10f;

    public float Scale(float fontSize) => fontSize / Font.BaseSize;

    /// <summary>Pixels the pen moves after <paramref name="c"/> at <paramref name="fontSize"/>, spacing included.</summary>
    public float Advance(char c, float fontSize) =>
        (c < TableSize ? advances[c] : GlyphAdvance(GlyphIndex(c))) * Scale(fontSize) + Spacing(fontSize);

    /// <summary>Where <paramref name="c"/> is among the font's glyphs (its fallback glyph's place when it has none).</summary>
    public int GlyphIndex(char c) => c < TableSize ? glyphIndices[c] : Raylib.GetGlyphIndex(Font, c);

    /// <summary>The quad that draws <paramref name="c"/> at <paramref name="fontSize"/>, placed from the pen's position, as raylib places a glyph it draws.</summary>
    public GlyphQuad Quad(char c, float fontSize)
    {
        var index = GlyphIndex(c);
        var glyph = Font.Glyphs[index];
        var source = Font.Recs[index];
        var scale = Scale(fontSize);
        var padding = (float)Font.GlyphPadding;
        var texture = new Vector2(Font.Texture.Width, Font.Texture.Height);
        var low = new Vector2(source.X - padding, source.Y - padding);
        var extent = new Vector2(source.Width + 2f * padding, source.Height + 2f * padding);
        return new GlyphQuad(new Vector2(glyph.OffsetX * scale - padding * scale, glyph.OffsetY * scale - padding * scale), extent * scale,
            low / texture, (low + extent) / texture);
    }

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

    private float GlyphAdvance(int index)
    {
        var advance = Font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : Font.Recs[index].Width;
    }
}
