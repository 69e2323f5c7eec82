namespace Tessal.Overlay;

/// <summary>
/// The overlay's layout measures for one screen size, scaled from a 1080 × 1920 portrait reference. All lengths are
/// GUI pixels; font sizes are pixels.
/// </summary>
public readonly record struct ResponsiveValues
{
    public const float referenceWidth = 1080f;
    public const float referenceHeight = 1920f;

    public ResponsiveValues(float screenWidth, float screenHeight)
    {
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        screenCenterX = screenWidth / 2f;
        screenCenterY = screenHeight / 2f;
        scaleRatio = MathF.Min(screenWidth / referenceWidth, screenHeight / referenceHeight);
        defaultPadding = (int)(scaleRatio * 25f);
        defaultPaddingRect = new ResponsivePadding(defaultPadding, defaultPadding, 0, defaultPadding);
        defaultFontSize = (int)MathF.Ceiling(scaleRatio * 55f);
        headerFontSize = (int)MathF.Ceiling(scaleRatio * 75f);
        baseWidth = scaleRatio * 800f;
        halfBaseWidth = baseWidth / 2f;
        baseHeight = scaleRatio * 200f;
        baseLeft = screenCenterX - halfBaseWidth;
        baseSpacing = scaleRatio * 50f;
    }

    public float screenWidth { get; }

    public float screenHeight { get; }

    public float screenCenterX { get; }

    public float screenCenterY { get; }

    /// <summary>The smaller of the two screen-to-reference ratios, so the layout fits either way round.</summary>
    public float scaleRatio { get; }

    public int defaultPadding { get; }

    /// <summary>Left, right and bottom <see cref="defaultPadding"/>, nothing at the top.</summary>
    public ResponsivePadding defaultPaddingRect { get; }

    public int defaultFontSize { get; }

    public int headerFontSize { get; }

    public float baseWidth { get; }

    public float halfBaseWidth { get; }

    public float baseHeight { get; }

    /// <summary>The left edge of a centred element <see cref="baseWidth"/> wide.</summary>
    public float baseLeft { get; }

    public float baseSpacing { get; }
}
