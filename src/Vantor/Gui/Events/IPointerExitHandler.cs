namespace Vantor;

/// <summary>The pointer left the object and its children (or lifted, for a finger).</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
