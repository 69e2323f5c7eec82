using Vantor;

namespace Tessal.Overlay;

/// <summary>The text size and padding every pop-up style takes from the frame's measures.</summary>
internal static class PopupSizing
{
    public static void Apply(GUIStyle style, in ResponsiveValues responsiveValues)
    {
        style.fontSize = responsiveValues.defaultFontSize;
        responsiveValues.defaultPaddingRect.ApplyTo(style.padding);
    }
}
