/*
 * Builds the overlay's widgets in code and wires them to two scripts on the canvas object.
 * SpeedReadout reads the rig's body each frame and fills the two speed lines and the bar;
 * SandboxControls answers the button clicks and keeps the shadows label current. Box, Label and
 * TextButton all end in Place, which sets one coordinate rule: offsets run from the parent's
 * top-left corner, so y is negative going down. The rig must be built first, since its Rigidbody
 * is passed in.
 */
using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The overlay: a panel with the title and the rig's speed in both languages and a speed bar, and the buttons that
/// reset the run and switch shadows. Laid out in units of a 1280×720 screen from the top-left corner.
/// </summary>
internal static class HudBuilder
{
    private static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.1f, 0.74f);
    private static readonly Color TitleColor = new(1f, 1f, 1f);
    private static readonly Color SubtitleColor = new(0.75f, 0.8f, 0.86f);
    private static readonly Color SpeedColor = new(1f, 0.8f, 0.25f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.15f);
    private static readonly Color ButtonColor = new(0.14f, 0.42f, 0.82f, 0.92f);

    public static void Build(HudTexts texts, Rigidbody rig)
    {
        var canvasObject = new GameObject("HUD");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = ReferenceResolution;
        canvas.matchWidthOrHeight = 0.5f;
        // Without an EventSystem, clicks would not reach the two buttons.
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var panel = Box(canvasObject.transform, "Panel", new Vector2(20f, -20f), new Vector2(380f, 176f), PanelColor);
        Label(panel, "Title", texts.Title, new Vector2(16f, -12f), new Vector2(350f, 32f), 26, TitleColor, FontStyle.Bold);
        Label(panel, "Subtitle", texts.Subtitle, new Vector2(16f, -46f), new Vector2(350f, 24f), 17, SubtitleColor);
        // Left empty here: SpeedReadout starts from a shown value of -1, so its first update
        // writes even a speed of 0.
        var english = Label(panel, "Speed", string.Empty, new Vector2(16f, -78f), new Vector2(350f, 26f), 21, SpeedColor);
        var russian = Label(panel, "Speed ru", string.Empty, new Vector2(16f, -104f), new Vector2(350f, 26f), 21, SpeedColor);
        Box(panel, "Speed bar back", new Vector2(16f, -136f), new Vector2(348f, 8f), BarBack);
        // Covers the same rectangle as the back, which stays visible wherever the bar is not
        // filled.
        var bar = Box(panel, "Speed bar", new Vector2(16f, -136f), new Vector2(348f, 8f), SpeedColor).GetComponent<Image>()!;
        // fillAmount cuts the image only in Filled mode; SpeedReadout sets it to km/h divided by
        // 60, so 30 km/h fills half.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        Label(panel, "Hint", texts.Hint, new Vector2(16f, -150f), new Vector2(350f, 20f), 15, SubtitleColor);

        var readout = canvasObject.AddComponent<SpeedReadout>();
        (readout.body, readout.english, readout.russian, readout.bar, readout.texts) = (rig, english, russian, bar, texts);

        var controls = canvasObject.AddComponent<SandboxControls>();
        var reset = TextButton(canvasObject.transform, "Reset button", texts.Reset, new Vector2(20f, -208f));
        // Starts 12 units right of the reset button (20 + 184 + 12 = 216) and ends at 400, level
        // with the panel's right edge. The caption given here is provisional:
        // SandboxControls.Start replaces it with the actual shadow state.
        var shadows = TextButton(canvasObject.transform, "Shadows button", texts.ShadowsOn, new Vector2(216f, -208f));
        (controls.shadowsLabel, controls.texts) = (shadows.label, texts);
        reset.button.onClick.AddListener(controls.ResetRun);
        shadows.button.onClick.AddListener(controls.ToggleShadows);
    }

    private static Transform Box(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color)
    {
        var box = Place(parent, name, topLeft, size);
        box.gameObject.AddComponent<Image>().color = color;
        return box;
    }

    private static Text Label(Transform parent, string name, string text, Vector2 topLeft, Vector2 size, int fontSize, Color color, FontStyle style = FontStyle.Normal)
    {
        // Labels ignore raycasts, so a button's caption does not take the click meant for the face
        // under it.
        var label = Place(parent, name, topLeft, size).gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.fontStyle, label.raycastTarget, label.wordWrap) = (text, fontSize, color, style, false, false);
        return label;
    }

    private static (Button button, Text label) TextButton(Transform parent, string name, string text, Vector2 topLeft)
    {
        var size = new Vector2(184f, 44f);
        var face = Box(parent, name, topLeft, size, ButtonColor);
        var button = face.gameObject.AddComponent<Button>();
        var label = Label(face, "Label", text, Vector2.Zero, size, 17, TitleColor);
        label.alignment = TextAnchor.MiddleCenter;
        return (button, label);
    }

    /// <summary>A widget rectangle hung from its parent's top-left corner.</summary>
    private static Transform Place(Transform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        // Anchors and pivot share one corner, so sizeDelta is the plain width and height, and
        // anchoredPosition is the offset of the widget's own top-left corner.
        var rect = node.AddComponent<WidgetRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (TopLeft, TopLeft, TopLeft);
        (rect.anchoredPosition, rect.sizeDelta) = (topLeft, size);
        return node.transform;
    }
}
