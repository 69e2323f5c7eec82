namespace Vantor;

/// <summary>A coloured rectangle, or a texture tinted by the colour; filled images show only part of it (bars, gauges).</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private int origin;

    /// <summary>Null draws a plain rectangle in the colour.</summary>
    public Texture2D? texture { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the image shown when <see cref="type"/> is filled; clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? throw new ArgumentException("A fill amount is a number from 0 to 1.", nameof(value)) : Mathf.Clamp01(value);
    }

    /// <summary>The edge a fill grows from (see <see cref="FillMethod"/> for the numbering); 0..1 for bars, 0..3 for a pie.</summary>
    public int fillOrigin
    {
        get => origin;
        set => origin = value >= 0 && value <= 3
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A fill origin is 0..1 for bars and 0..3 for a pie.");
    }

    /// <summary>The direction a pie grows in, as seen on the screen.</summary>
    public bool fillClockwise { get; set; } = true;

    internal override void AddDrawCommands(GuiDrawList list, in WidgetLayout layout, float screenHeight)
    {
        var part = layout.rect;
        var uv = TextureFit.FullTexture;
        RadialFill? radial = null;
        if (type == ImageType.Filled)
        {
            if (fill <= 0f)
                return;
            switch (fillMethod)
            {
                case FillMethod.Horizontal:
                    (part, uv) = CutHorizontally(part, fill, origin == 1);
                    break;
                case FillMethod.Vertical:
                    (part, uv) = CutVertically(part, fill, origin == 1);
                    break;
                default:
                    radial = new RadialFill(fill, origin, fillClockwise);
                    break;
            }
        }
        var (rect, pivot, rotation) = layout.ToGui(part, screenHeight);
        list.Add(new GuiDrawCommand
        {
            kind = texture is null ? GuiDrawKind.Rectangle : GuiDrawKind.Texture,
            rect = rect,
            pivot = pivot,
            rotation = rotation,
            color = DrawnColor,
            texture = texture,
            uvRect = uv,
            alphaBlend = true,
            radialFill = radial,
        });
    }

    private static (Rect part, Rect uv) CutHorizontally(Rect whole, float amount, bool fromRight)
    {
        float width = whole.width * amount;
        return fromRight
            ? (new Rect(whole.xMax - width, whole.y, width, whole.height), new Rect(1f - amount, 0f, amount, 1f))
            : (new Rect(whole.x, whole.y, width, whole.height), new Rect(0f, 0f, amount, 1f));
    }

    // Local units grow upward while texture coordinates grow downward, so the bottom of the widget is the end of v.
    private static (Rect part, Rect uv) CutVertically(Rect whole, float amount, bool fromTop)
    {
        float height = whole.height * amount;
        return fromTop
            ? (new Rect(whole.x, whole.yMax - height, whole.width, height), new Rect(0f, 0f, 1f, amount))
            : (new Rect(whole.x, whole.y, whole.width, height), new Rect(0f, 1f - amount, 1f, amount));
    }
}
