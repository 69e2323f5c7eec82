using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>Draws a text command: lines laid out in its rectangle by its alignment, glyph by glyph (no strings are made).</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private const int DefaultFontSize = 14;

    /// <summary>Width of an outline as a share of the font size, at least a pixel: 1 px at 14 px, 2 px at 28 px.</summary>
    private const float OutlineShare = 1f / 14f;

    /// <summary>The eight ways round a glyph its outline copies are moved.</summary>
    private static readonly Vector2[] OutlineDirections =
        [new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f)];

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
            // The whole line's rim first, so no glyph's rim covers a neighbour already drawn.
            if (rim > 0f)
            {
                foreach (var direction in OutlineDirections)
                    DrawLine(font, line, at + direction * rim, size, outline);
            }
            DrawLine(font, line, at, size, color);
        }
    }

    private static void DrawLine(LoadedFont font, ReadOnlySpan<char> line, Vector2 at, int size, Raylib_cs.Color color)
    {
        foreach (var c in line)
        {
            if (c != ' ')
                Raylib.DrawTextCodepoint(font.Font, c, at, size, color);
            at.X += font.Advance(c, size);
        }
    }

    /// <summary>0, 1 or 2 for left/centre/right and upper/middle/lower.</summary>
    private static (int column, int row) Placement(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
