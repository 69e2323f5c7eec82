namespace Vantor;

/// <summary>The look of a style in one state (normal, under the mouse, pressed).</summary>
public sealed class GUIStyleState
{
    public Color textColor { get; set; } = Color.white;

    /// <summary>Stretched over the whole rectangle, tinted by <c>GUI.color</c>.</summary>
    public Texture2D? background { get; set; }

    /// <summary>Fills the rectangle when there is no <see cref="background"/> texture; fully transparent fills nothing.</summary>
    public Color backgroundColor { get; set; } = Color.clear;

    public GUIStyleState Clone() => new() { textColor = textColor, background = background, backgroundColor = backgroundColor };
}
