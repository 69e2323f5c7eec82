namespace Vantor;

/// <summary>How a canvas scaled with the screen reconciles a screen whose aspect differs from its reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width (0) and the height (1) by <see cref="Canvas.matchWidthOrHeight"/>, logarithmically.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference resolution: the whole reference area stays on screen.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference resolution: the reference area covers the screen.</summary>
    Shrink,
}
