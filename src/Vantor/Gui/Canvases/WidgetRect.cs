using System.Numerics;

namespace Vantor;

/// <summary>
/// The rectangle of a widget, laid out from its parent's rectangle in canvas units (y up). The anchors mark
/// fractions of the parent's rectangle (equal anchors: a point; apart: an area that stretches with the parent);
/// <see cref="sizeDelta"/> is the size beyond the anchor area and <see cref="anchoredPosition"/> the offset of the
/// <see cref="pivot"/> from its place inside that area. The object's <see cref="Transform"/> then turns (about
/// the screen normal, by its local rotation about z) and scales the widget about its pivot.
/// A parent without a widget rectangle passes its own parent's rectangle through; a root canvas spans the screen.
/// </summary>
public sealed class WidgetRect : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Vector2 anchorMin { get; set; } = Centre;

    public Vector2 anchorMax { get; set; } = Centre;

    /// <summary>The point (fractions of the own rectangle) that is placed, turned and scaled about.</summary>
    public Vector2 pivot { get; set; } = Centre;

    /// <summary>Canvas units from the anchor reference point to the pivot.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Canvas units added to the anchor area's size: the size itself for point anchors.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Canvas units from the anchor area's lower-left corner to the rectangle's.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>Canvas units from the anchor area's upper-right corner to the rectangle's.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The rectangle in its own canvas units, the pivot at the origin.</summary>
    public Rect rect => Layout().rect;

    /// <summary>The smallest screen-pixel rectangle (origin bottom-left, y up) that holds the widget.</summary>
    public Rect screenRect => Layout().ScreenBounds();

    /// <summary>Screen pixels (origin bottom-left, y up) of a point given in the widget's own units.</summary>
    public Vector2 LocalToScreenPoint(Vector2 localPoint) => Layout().ToScreen(localPoint);

    /// <summary>The screen point in the widget's own units (pivot at the origin); false when the widget is squashed flat.</summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 localPoint) => Layout().TryToLocal(screenPoint, out localPoint);

    /// <summary>Whether a screen point (pixels, origin bottom-left) lies on the widget, rotation included.</summary>
    public bool Contains(Vector2 screenPoint) => Layout().Contains(screenPoint);

    /// <summary>Stretches the widget over its parent's whole rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The widget rectangle of <paramref name="gameObject"/>, added when it has none.</summary>
    public static WidgetRect On(GameObject gameObject) => gameObject.GetComponent<WidgetRect>() ?? gameObject.AddComponent<WidgetRect>();

    internal WidgetLayout Layout() => LayoutOf(transform);

    internal static WidgetLayout LayoutOf(Transform node)
    {
        var go = node.gameObject;
        if (go.GetComponent<Canvas>() is { enabled: true } canvas && canvas.isRootCanvas)
        {
            float scale = canvas.scaleFactor;
            return new WidgetLayout(new Rect(Vector2.Zero, go.Graph.Runtime.Gui.ScreenSize / scale), Matrix3x2.CreateScale(scale));
        }
        var parent = node.parent is { } up
            ? LayoutOf(up)
            : new WidgetLayout(new Rect(Vector2.Zero, go.Graph.Runtime.Gui.ScreenSize), Matrix3x2.Identity);
        return go.GetComponent<WidgetRect>() is { } own ? own.PlaceIn(parent) : parent;
    }

    private WidgetLayout PlaceIn(WidgetLayout parent)
    {
        var area = parent.rect;
        var anchorLow = area.min + anchorMin * area.size;
        var anchorHigh = area.min + anchorMax * area.size;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotInParent = anchorLow + (anchorHigh - anchorLow) * pivot + anchoredPosition;
        var rotated = Vector2.Transform(Vector2.UnitX, transform.localRotation);
        var scale = transform.localScale;
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(MathF.Atan2(rotated.Y, rotated.X))
            * Matrix3x2.CreateTranslation(pivotInParent);
        return new WidgetLayout(new Rect(-size * pivot, size), toParent * parent.toScreen);
    }
}
