using System.Numerics;

namespace Vantor;

/// <summary>
/// How an immediate-mode control looks: its text (font, size, style, colour, alignment, wrapping, clipping), the
/// padding between its rectangle and its content, and a background per state. Sizes are GUI pixels.
/// </summary>
public sealed class GUIStyle
{
    public const int DefaultFontSize = 14;

    private int fontSizeValue = DefaultFontSize;

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        name = other.name;
        font = other.font;
        fontSizeValue = other.fontSizeValue;
        fontStyle = other.fontStyle;
        padding = other.padding.Clone();
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        clipping = other.clipping;
        normal = other.normal.Clone();
        hover = other.hover.Clone();
        active = other.active.Clone();
    }

    public string name { get; set; } = string.Empty;

    /// <summary>Null uses the backend's default face.</summary>
    public Font? font { get; set; }

    /// <summary>Pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set => fontSizeValue = value switch
        {
            0 => DefaultFontSize,
            < 0 => throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is a positive number of pixels (0 for the default)."),
            _ => value,
        };
    }

    public FontStyle fontStyle { get; set; }

    public RectOffset padding { get; set; } = new();

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public bool wordWrap { get; set; }

    public TextClipping clipping { get; set; } = TextClipping.Overflow;

    public GUIStyleState normal { get; set; } = new();

    /// <summary>Used while the mouse is over the control.</summary>
    public GUIStyleState hover { get; set; } = new();

    /// <summary>Used while the control is pressed.</summary>
    public GUIStyleState active { get; set; } = new();

    /// <summary>The size of the content on one line per line break, padding included (GUI pixels).</summary>
    public Vector2 CalcSize(GUIContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var (width, height) = TextLayout.Size(GuiSystem.Current.TextMeasurer, content.text, font, fontSize, fontStyle);
        if (content.image is { } image)
            (width, height) = (MathF.Max(width, image.width), MathF.Max(height, image.height));
        return new Vector2(width + padding.horizontal, height + padding.vertical);
    }

    /// <summary>The height the content takes when it is laid out <paramref name="width"/> pixels wide (padding included), wrapped if <see cref="wordWrap"/>.</summary>
    public float CalcHeight(GUIContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        var measurer = GuiSystem.Current.TextMeasurer;
        float textHeight = wordWrap
            ? TextLayout.WrappedHeight(measurer, content.text, font, fontSize, fontStyle, width - padding.horizontal)
            : TextLayout.Size(measurer, content.text, font, fontSize, fontStyle).height;
        return textHeight + padding.vertical;
    }

    public override string ToString() => $"GUIStyle '{name}'";
}
