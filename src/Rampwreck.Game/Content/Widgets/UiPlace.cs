using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Where a widget sits in its parent's rectangle, in canvas units: the point of the parent it hangs from (fractions
/// of the parent, y up), the point of its own it hangs by, the offset between the two and its size. The named
/// constructors measure from the edge they name, inward.
/// </summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public static UiPlace TopLeft(float left, float top, float width, float height) =>
        new(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height));

    public static UiPlace TopRight(float right, float top, float width, float height) =>
        new(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-right, -top), new Vector2(width, height));

    public static UiPlace BottomLeft(float left, float bottom, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, new Vector2(left, bottom), new Vector2(width, height));

    public static UiPlace BottomRight(float right, float bottom, float width, float height) =>
        new(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-right, bottom), new Vector2(width, height));

    /// <summary>Centred across, <paramref name="top"/> below the parent's top edge.</summary>
    public static UiPlace Top(float top, float width, float height, float across = 0f) =>
        new(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(across, -top), new Vector2(width, height));

    /// <summary>Centred across, <paramref name="bottom"/> above the parent's bottom edge.</summary>
    public static UiPlace Bottom(float bottom, float width, float height, float across = 0f) =>
        new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(across, bottom), new Vector2(width, height));

    /// <summary>The widget's centre <paramref name="right"/> right of and <paramref name="up"/> above the parent's centre.</summary>
    public static UiPlace Centre(float right, float up, float width, float height) =>
        new(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(right, up), new Vector2(width, height));

    /// <summary>Against the parent's right edge, its centre <paramref name="up"/> above the parent's middle.</summary>
    public static UiPlace Right(float right, float up, float width, float height) =>
        new(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-right, up), new Vector2(width, height));

    internal void ApplyTo(WidgetRect rect)
    {
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (Anchor, Anchor, Pivot);
        (rect.anchoredPosition, rect.sizeDelta) = (Offset, Size);
    }
}
