using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>Draws a text command: lines laid out in its rectangle by its alignment, glyph by glyph (no strings are made).</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private const int DefaultFontSize = 14;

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
        for (var breaker = new LineBreaker(command.text, font, size, wrap); breaker.MoveNext(); y += lineHeight)
        {
            var line = breaker.Current;
            var x = rect.x + (rect.width - font.Measure(line, size)) * column * 0.5f;
            foreach (var c in line)
            {
                if (c != ' ')
                    Raylib.DrawTextCodepoint(font.Font, c, new Vector2(x, y), size, color);
                x += font.Advance(c, size);
            }
        }
    }

    /// <summary>0, 1 or 2 for left/centre/right and upper/middle/lower.</summary>
    private static (int column, int row) Placement(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
