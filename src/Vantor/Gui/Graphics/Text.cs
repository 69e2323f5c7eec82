namespace Vantor;

/// <summary>A text label, laid out in its rectangle by its alignment; its font size is in canvas units.</summary>
public sealed class Text : Graphic
{
    private int size = GUIStyle.DefaultFontSize;

    public string text { get; set; } = string.Empty;

    /// <summary>Null uses the backend's default face.</summary>
    public Font? font { get; set; }

    public int fontSize
    {
        get => size;
        set => size = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is a positive number of canvas units.");
    }

    public FontStyle fontStyle { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wordWrap { get; set; } = true;

    /// <summary>
    /// A rim of this colour round every glyph, so the text reads over any background, light or dark; clear (the
    /// default) draws none. Its alpha is scaled by the text's own.
    /// </summary>
    public Color outline { get; set; } = Color.clear;

    internal override void AddDrawCommands(GuiDrawList list, in WidgetLayout layout, float screenHeight)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var (rect, pivot, rotation) = layout.ToGui(layout.rect, screenHeight);
        list.Add(new GuiDrawCommand
        {
            kind = GuiDrawKind.Text,
            rect = rect,
            pivot = pivot,
            rotation = rotation,
            color = DrawnColor,
            text = text,
            font = font,
            fontSize = Math.Max(1, (int)MathF.Round(size * layout.VerticalScale)),
            fontStyle = fontStyle,
            alignment = alignment,
            wordWrap = wordWrap,
            outline = outline.WithAlpha(outline.a * DrawnColor.a),
        });
    }
}
