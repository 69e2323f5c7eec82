using Vantor;

namespace Tessal.Overlay;

/// <summary>A designer's look for one kind of overlay box or button; modules replace its font, size and padding on a copy.</summary>
public sealed class ElementStyle
{
    public GUIStyle style { get; init; } = new();

    public static implicit operator GUIStyle(ElementStyle elementStyle)
    {
        ArgumentNullException.ThrowIfNull(elementStyle);
        return elementStyle.style;
    }
}
