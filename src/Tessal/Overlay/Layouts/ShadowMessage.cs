using Vantor;

namespace Tessal.Overlay;

/// <summary>A shade over the whole screen with a text in it.</summary>
public abstract class ShadowMessage : OverlayModule
{
    protected string shadowText = string.Empty;
    protected GUIStyle shadowStyle = new();
    protected Rect shadowRect;

    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        shadowStyle.fontSize = responsiveValues.headerFontSize;
        shadowRect = new Rect(0f, 0f, responsiveValues.screenWidth, responsiveValues.screenHeight);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(shadowRect, shadowText, shadowStyle);
    }

    /// <summary>Takes the shade text under <paramref name="key"/> and the shadow style with the language's font.</summary>
    private protected void Localize(in LocalizedAssets assets, string key, ElementStyle style)
    {
        shadowText = assets.Text(key);
        shadowStyle = assets.Style(style);
    }
}
