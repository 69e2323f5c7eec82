/*
 * Supplies the look of controls issued without a style: GUI falls back to the box, label or button
 * style here and hands it to ImmediateGui. The styles are mutable, so editing one changes later
 * controls that fall back to it.
 */
namespace Vantor;

/// <summary>The styles controls use when they are given none.</summary>
public sealed class GUISkin
{
    public GUIStyle box { get; set; } = new()
    {
        name = "box",
        alignment = TextAnchor.UpperCenter,
        padding = new RectOffset(4, 4, 4, 4),
        normal = new GUIStyleState { textColor = new Color(0.8f, 0.8f, 0.8f), backgroundColor = new Color(0f, 0f, 0f, 0.6f) },
    };

    /// <summary>
    /// With no background set, the clear default colour makes ImmediateGui.Draw add no rectangle.
    /// </summary>
    public GUIStyle label { get; set; } = new()
    {
        name = "label",
        wordWrap = true,
        padding = new RectOffset(2, 2, 2, 2),
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f) },
    };

    /// <summary>
    /// A state is used whole, without falling back to normal, so hover and active repeat both
    /// colours.
    /// </summary>
    public GUIStyle button { get; set; } = new()
    {
        name = "button",
        alignment = TextAnchor.MiddleCenter,
        padding = new RectOffset(6, 6, 3, 3),
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f), backgroundColor = new Color(0.25f, 0.25f, 0.25f, 0.9f) },
        hover = new GUIStyleState { textColor = Color.white, backgroundColor = new Color(0.35f, 0.35f, 0.35f, 0.9f) },
        active = new GUIStyleState { textColor = Color.white, backgroundColor = new Color(0.15f, 0.15f, 0.15f, 0.9f) },
    };
}
