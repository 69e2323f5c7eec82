using Vantor;

namespace Rampwreck.Vehicles;

public static class TransformExtensions
{
    /// <summary>True when <paramref name="parent"/> is a proper ancestor of <paramref name="tr"/>.</summary>
    public static bool CheckParent(this Transform tr, Transform parent)
    {
        for (var node = tr.parent; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, parent))
                return true;
        }
        return false;
    }

    /// <summary>Sets the y of a widget's anchored position (canvas units), keeping x; an object without a widget rectangle is left alone.</summary>
    public static void SetAnchoredY(this Transform transform, float y)
    {
        if (transform.GetComponent<WidgetRect>() is { } rect)
            rect.anchoredPosition = rect.anchoredPosition with { Y = y };
    }

    /// <summary>The <typeparamref name="T"/> of the highest ancestor of <paramref name="tr"/> that has one (<paramref name="tr"/> itself excluded).</summary>
    public static T? GetTopmostParentComponent<T>(this Transform tr) where T : class
    {
        T? topmost = null;
        for (var node = tr.parent; node is not null; node = node.parent)
        {
            if (node.GetComponent<T>() is { } found)
                topmost = found;
        }
        return topmost;
    }
}
