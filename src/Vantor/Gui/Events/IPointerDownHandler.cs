namespace Vantor;

/// <summary>A press began over the object; it alone will get the press's up.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
