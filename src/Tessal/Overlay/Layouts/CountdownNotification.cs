using Vantor;

namespace Tessal.Overlay;

/// <summary>A notice in the lower right corner: flush with the right edge, one base height above the bottom edge.</summary>
public abstract class CountdownNotification : OverlayModule
{
    protected string notificationText = string.Empty;
    protected GUIStyle notificationStyle = new();
    protected Rect notificationRect;

    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        notificationStyle.fontSize = responsiveValues.defaultFontSize;
        notificationRect = new Rect(
            responsiveValues.screenWidth - responsiveValues.baseWidth,
            responsiveValues.screenHeight - 2f * responsiveValues.baseHeight,
            responsiveValues.baseWidth,
            responsiveValues.baseHeight);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(notificationRect, notificationText, notificationStyle);
    }
}
