namespace Vantor;

/// <summary>A visible widget: drawn in its canvas's hierarchy order (later is on top) and hit by pointers when it is a raycast target.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointers stop at this widget (and reach the handlers on it and its parents).</summary>
    public bool raycastTarget { get; set; } = true;

    public WidgetRect rectTransform => WidgetRect.On(gameObject);

    /// <summary>The canvas this widget is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour a selectable on the object multiplies in for its state (normal, highlighted, pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.white;

    internal Color DrawnColor => color * StateTint;

    internal WidgetLayout Layout() => rectTransform.Layout();

    internal abstract void AddDrawCommands(GuiDrawList list, in WidgetLayout layout, float screenHeight);
}
