using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Builds the widgets of the game's screens: canvases scaled from a 1280×720 layout, panels, labels (fixed or
/// following the language), buttons, switches, sliders and bars.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private const float TrackHeight = 8f;
    private const float HandleWidth = 14f;

    /// <summary>A root canvas that scales its 1280×720 layout to the window, between fitting its width and its height.</summary>
    public static Transform Canvas(string name, int sortingOrder = 0)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = ReferenceResolution;
        canvas.matchWidthOrHeight = 0.5f;
        canvas.sortingOrder = sortingOrder;
        return root.transform;
    }

    /// <summary>An empty widget rectangle: a group that widgets are placed in.</summary>
    public static Transform Group(Transform parent, string name, UiPlace place)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        place.ApplyTo(node.AddComponent<WidgetRect>());
        return node.transform;
    }

    /// <summary>A widget rectangle over the whole of its parent, less the margins (left, bottom, right, top).</summary>
    public static Transform Fill(Transform parent, string name, Vector4 margins = default)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var rect = node.AddComponent<WidgetRect>();
        rect.Stretch();
        rect.offsetMin = new Vector2(margins.X, margins.Y);
        rect.offsetMax = new Vector2(-margins.Z, -margins.W);
        return node.transform;
    }

    public static Image Panel(Transform parent, string name, UiPlace place, Color color) => Paint(Group(parent, name, place), color);

    /// <summary>A strip <paramref name="height"/> high along the whole top edge of its parent.</summary>
    public static Image TopStrip(Transform parent, string name, float height, Color color)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var rect = node.AddComponent<WidgetRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        (rect.anchoredPosition, rect.sizeDelta) = (Vector2.Zero, new Vector2(0f, height));
        return Paint(node.transform, color);
    }

    /// <summary>A coloured backdrop over the whole of its parent, less the margins (left, bottom, right, top).</summary>
    public static Image Backdrop(Transform parent, string name, Color color, Vector4 margins = default) => Paint(Fill(parent, name, margins), color);

    public static Image Picture(Transform parent, string name, UiPlace place, Texture2D texture)
    {
        var image = Panel(parent, name, place, Color.white);
        image.texture = texture;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, UiPlace place, int fontSize, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null, FontStyle style = FontStyle.Normal)
    {
        var label = Group(parent, name, place).gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.alignment, label.fontStyle) = (text, fontSize, alignment, style);
        label.color = color ?? UiLook.Text;
        (label.raycastTarget, label.wordWrap) = (false, false);
        return label;
    }

    /// <summary>Gives <paramref name="label"/> the HUD's outline, for a text with no panel behind it; returns it.</summary>
    public static Text OnScene(Text label)
    {
        label.outline = UiLook.TextOutline;
        return label;
    }

    /// <summary>A label showing the text of <paramref name="key"/> in the game's current language, following a change of language.</summary>
    public static Text KeyLabel(Transform parent, string name, string key, UiPlace place, int fontSize, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null, FontStyle style = FontStyle.Normal)
    {
        var label = Label(parent, name, GameLocalization.Get(key), place, fontSize, alignment, color, style);
        label.gameObject.AddComponent<LocalizedLabel>().key = key;
        return label;
    }

    /// <summary>A button whose caption is the text of <paramref name="key"/> in the game's language.</summary>
    public static Button KeyButton(Transform parent, string name, string key, UiPlace place, Color color, int fontSize = 24)
    {
        var button = Button(parent, name, place, color);
        KeyLabel(button.transform, "Caption", key, Inside(place), fontSize, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return button;
    }

    /// <summary>A button with a fixed caption (a symbol, a name).</summary>
    public static Button TextButton(Transform parent, string name, string caption, UiPlace place, Color color, int fontSize = 24)
    {
        var button = Button(parent, name, place, color);
        Label(button.transform, "Caption", caption, Inside(place), fontSize, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return button;
    }

    /// <summary>A plain button: its face tinted by its state.</summary>
    public static Button Button(Transform parent, string name, UiPlace place, Color color) => Button<Button>(parent, name, place, color);

    /// <summary>A button of a kind that reports more than clicks (pointer enter, press, release): its face tinted by its state.</summary>
    public static TButton Button<TButton>(Transform parent, string name, UiPlace place, Color color) where TButton : Button, new()
    {
        var face = Panel(parent, name, place, color);
        var button = face.gameObject.AddComponent<TButton>();
        button.colors = new ColorBlock(Color.white, new Color(1.15f, 1.15f, 1.15f), new Color(0.8f, 0.8f, 0.8f), new Color(0.55f, 0.55f, 0.6f, 0.75f));
        return button;
    }

    /// <summary>A switch: a box with a check mark, and the text of <paramref name="key"/> beside it.</summary>
    public static Toggle Switch(Transform parent, string name, string key, UiPlace place)
    {
        var row = Group(parent, name, place);
        float box = place.Size.Y;
        var face = Panel(row, "Box", UiPlace.TopRight(0f, 0f, box * 1.8f, box), UiLook.Quiet);
        var mark = Panel(face.transform, "Mark", UiPlace.Centre(box * 0.4f, 0f, box * 0.8f, box * 0.7f), UiLook.Positive);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        KeyLabel(row, "Caption", key, UiPlace.TopLeft(0f, 0f, place.Size.X - box * 2f, box), 24);
        return toggle;
    }

    /// <summary>A bar that fills from left to right as its value goes from 0 to <paramref name="maxValue"/>; pointers pass through it.</summary>
    public static Slider Bar(Transform parent, string name, UiPlace place, float maxValue)
    {
        var track = Panel(parent, name, place, UiLook.Track);
        var fill = Backdrop(track.transform, "Fill", UiLook.Highlight);
        (track.raycastTarget, fill.raycastTarget) = (false, false);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.maxValue = maxValue;
        slider.fillRect = fill.rectTransform;
        return slider;
    }

    /// <summary>
    /// A slider dragged along a thin track across its whole width, with a handle at the value; the whole of
    /// <paramref name="place"/> takes the pointer, so the track is easy to catch.
    /// </summary>
    public static Slider DragSlider(Transform parent, string name, UiPlace place)
    {
        var face = Panel(parent, name, place, Color.clear);
        var track = Panel(face.transform, "Track", UiPlace.Centre(0f, 0f, place.Size.X, TrackHeight), UiLook.Track);
        var fill = Backdrop(track.transform, "Fill", UiLook.Highlight);
        var handle = Panel(track.transform, "Handle", UiPlace.Centre(0f, 0f, HandleWidth, place.Size.Y * 0.7f), UiLook.Text);
        (track.raycastTarget, fill.raycastTarget, handle.raycastTarget) = (false, false, false);
        var slider = face.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.colors = new ColorBlock(Color.white, UiLook.Highlight, UiLook.Highlight, UiLook.Quiet);
        (slider.fillRect, slider.handleRect) = (fill.rectTransform, handle.rectTransform);
        return slider;
    }

    /// <summary>The same size as <paramref name="outer"/>, laid over the whole of it.</summary>
    private static UiPlace Inside(UiPlace outer) => UiPlace.Centre(0f, 0f, outer.Size.X, outer.Size.Y);

    private static Image Paint(Transform node, Color color)
    {
        var image = node.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }
}
