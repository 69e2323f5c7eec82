/*
 * Maps a selectable's state to the tint that Selectable writes to its target graphic.
 */
namespace Vantor;

/// <summary>The tints a selectable multiplies into its target graphic's colour, one per <see cref="SelectionState"/>.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f)
{
    public static ColorBlock defaultColorBlock => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// The switch binds tighter than the multiplication, so the multiplier scales whichever colour
    /// is picked. A default(ColorBlock) skips the constructor and has multiplier 0, not 1.
    /// </summary>
    public Color For(SelectionState state) => colorMultiplier * state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
