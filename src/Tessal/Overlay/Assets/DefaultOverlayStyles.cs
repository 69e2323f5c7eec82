/*
 * Builds the overlay's default styles in code, with no asset to load. Each named factory passes a
 * name and colours to Box or Button, which make the normal, hover and active states through State
 * and hand them to Centred for the shared text settings. Every call returns a new ElementStyle, so
 * a caller that wants one shared instance must keep the result.
 */
using Vantor;

namespace Tessal.Overlay;

/// <summary>
/// The shipped looks of the overlay's boxes and buttons: centred, wrapped text on flat colour. Fonts, font sizes and
/// padding are set by the modules at run time.
/// </summary>
internal static class DefaultOverlayStyles
{
    private static readonly Color LightText = Color.white;
    private static readonly Color DarkText = new(0.12f, 0.1f, 0.05f);

    public static ElementStyle Shadow() => Box("Shadow", new Color(0f, 0f, 0f, 0.6f), LightText);

    public static ElementStyle Message() => Box("Message", new Color(0.13f, 0.14f, 0.17f, 0.95f), LightText);

    public static ElementStyle Notification() => Box("Notification", new Color(0f, 0f, 0f, 0.7f), LightText);

    /// <summary>
    /// Alpha 1 hides the scene behind it completely, unlike Shadow, whose 0.6 lets 40% through.
    /// </summary>
    public static ElementStyle RotationLock() => Box("RotationLock", new Color(0.05f, 0.05f, 0.07f, 1f), LightText);

    public static ElementStyle Header() => Box("Header", Color.clear, LightText, FontStyle.Bold);

    /// <summary>
    /// Button derives the other states: hover moves 20% towards white, about (0.36, 0.70, 0.44),
    /// and pressed 25% towards black, about (0.15, 0.47, 0.23).
    /// </summary>
    public static ElementStyle GreenButton() => Button("GreenButton", new Color(0.2f, 0.62f, 0.3f), LightText);

    public static ElementStyle RedButton() => Button("RedButton", new Color(0.78f, 0.22f, 0.2f), LightText);

    public static ElementStyle YellowButton() => Button("YellowButton", new Color(0.96f, 0.76f, 0.18f), DarkText);

    /// <summary>
    /// All three states get the same colours, so a box does not react to the mouse.
    /// </summary>
    private static ElementStyle Box(string name, Color background, Color text, FontStyle fontStyle = FontStyle.Normal) =>
        new() { style = Centred(name, fontStyle, State(background, text), State(background, text), State(background, text)) };

    /// <summary>Lighter under the mouse and darker while pressed, so a press is seen.</summary>
    private static ElementStyle Button(string name, Color background, Color text) =>
        new()
        {
            style = Centred(
                name,
                FontStyle.Bold,
                State(background, text),
                State(Color.Lerp(background, Color.white, 0.2f), text),
                State(Color.Lerp(background, Color.black, 0.25f), text)),
        };

    private static GUIStyle Centred(string name, FontStyle fontStyle, GUIStyleState normal, GUIStyleState hover, GUIStyleState active) =>
        new()
        {
            name = name,
            fontStyle = fontStyle,
            alignment = TextAnchor.MiddleCenter,
            wordWrap = true,
            normal = normal,
            hover = hover,
            active = active,
        };

    private static GUIStyleState State(Color background, Color text) => new() { backgroundColor = background, textColor = text };
}
