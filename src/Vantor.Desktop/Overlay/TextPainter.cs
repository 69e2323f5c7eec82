using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Draws a text command: lines laid out in its rectangle by its alignment (no strings are made), each line's glyphs
/// looked up once and drawn as one run of quads for the text and for each of its outline's copies.
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private const int DefaultFontSize = 14;

    /// <summary>Width of an outline as a share of the font size, at least a pixel: 1 px at 14 px, 2 px at 28 px.</summary>
    private const float OutlineShare = 1f / 14f;

    /// <summary>The eight ways round a glyph its outline copies are moved.</summary>
    private static readonly Vector2[] OutlineDirections =
        [new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f)];

    /// <summary>The line being drawn, laid out; grows with the longest line.</summary>
    private GlyphQuad[] quads = new GlyphQuad[64];

    public void Draw(in GuiDrawCommand command)
    {
        if (string.IsNullOrEmpty(command.text))
            return;
        var font = fonts.Get(command.font, command.fontStyle);
        var size = command.fontSize > 0 ? command.fontSize : DefaultFontSize;
        var rect = command.rect;
        var wrap = command.wordWrap ? rect.width : 0f;
        var lineHeight = size * RaylibTextMeasurer.LineSpacing;

        var lines = 0;
        for (var counter = new LineBreaker(command.text, font, size, wrap); counter.MoveNext();)
            lines++;
        var (column, row) = Placement(command.alignment);
        var y = rect.y + (rect.height - lines * lineHeight) * row * 0.5f + (lineHeight - size) * 0.5f;
        var color = ColorBytes.ToRaylib(command.color);
        var outline = ColorBytes.ToRaylib(command.outline);
        var rim = command.outline.a > 0f ? MathF.Max(1f, MathF.Round(size * OutlineShare)) : 0f;
        for (var breaker = new LineBreaker(command.text, font, size, wrap); breaker.MoveNext(); y += lineHeight)
        {
            var line = breaker.Current;
            var at = new Vector2(rect.x + (rect.width - font.Measure(line, size)) * column * 0.5f, y);
            var count = Lay(font, line, size);
            // The whole line's rim first, so no glyph's rim covers a neighbour already drawn.
            if (rim > 0f)
            {
                foreach (var direction in OutlineDirections)
                    DrawQuads(font, count, at + direction * rim, outline);
            }
            DrawQuads(font, count, at, color);
        }
    }

    /// <summary>Fills <see cref="quads"/> with the line's glyphs (spaces left out), placed from the line's start; returns how many.</summary>
    private int Lay(LoadedFont font, ReadOnlySpan<char> line, int size)
    {
        var count = 0;
        var pen = 0f;
        foreach (var c in line)
        {
            if (c != ' ')
            {
                if (count == quads.Length)
                    Array.Resize(ref quads, count * 2);
                var quad = font.Quad(c, size);
                quads[count++] = quad with { Offset = quad.Offset + new Vector2(pen, 0f) };
            }
            pen += font.Advance(c, size);
        }
        return count;
    }

    private void DrawQuads(LoadedFont font, int count, Vector2 at, Raylib_cs.Color color)
    {
        if (count == 0)
            return;
        Rlgl.SetTexture(font.Font.Texture.Id);
        Rlgl.Begin(RlglMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        foreach (ref readonly var quad in quads.AsSpan(0, count))
        {
            var low = at + quad.Offset;
            var high = low + quad.Size;
            Rlgl.TexCoord2f(quad.TextureLow.X, quad.TextureLow.Y);
            Rlgl.Vertex2f(low.X, low.Y);
            Rlgl.TexCoord2f(quad.TextureLow.X, quad.TextureHigh.Y);
            Rlgl.Vertex2f(low.X, high.Y);
            Rlgl.TexCoord2f(quad.TextureHigh.X, quad.TextureHigh.Y);
            Rlgl.Vertex2f(high.X, high.Y);
            Rlgl.TexCoord2f(quad.TextureHigh.X, quad.TextureLow.Y);
            Rlgl.Vertex2f(high.X, low.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>0, 1 or 2 for left/centre/right and upper/middle/lower.</summary>
    private static (int column, int row) Placement(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
