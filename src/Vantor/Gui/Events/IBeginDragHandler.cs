namespace Vantor;

/// <summary>A press on the object moved beyond the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
