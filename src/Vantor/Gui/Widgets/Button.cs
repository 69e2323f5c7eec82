namespace Vantor;

/// <summary>A widget that reports a click: a press that begins and ends over it with the primary button or a finger.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public WidgetEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
            onClick.Invoke();
    }
}
