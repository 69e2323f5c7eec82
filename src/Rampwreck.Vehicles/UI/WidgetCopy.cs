/*
 * Builds a fresh object and assigns placement and image values one by one, instead of cloning, so
 * children and other scripts of the original are not carried over.
 */
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Copies of an image widget beside it (same parent, rectangle and look), for HUD elements repeated per part.</summary>
public static class WidgetCopy
{
    public static Image Of(Image original, string name)
    {
        var copy = new GameObject(name);
        // Parented before the pose is set, because the rotation, scale and anchors copied below
        // are relative to the parent.
        copy.transform.SetParent(original.transform.parent, false);
        copy.transform.localRotation = original.transform.localRotation;
        copy.transform.localScale = original.transform.localScale;
        var from = original.rectTransform;
        var rect = copy.AddComponent<WidgetRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (from.anchorMin, from.anchorMax, from.pivot);
        (rect.anchoredPosition, rect.sizeDelta) = (from.anchoredPosition, from.sizeDelta);
        var image = copy.AddComponent<Image>();
        (image.color, image.texture, image.type, image.raycastTarget) = (original.color, original.texture, original.type, original.raycastTarget);
        return image;
    }
}
