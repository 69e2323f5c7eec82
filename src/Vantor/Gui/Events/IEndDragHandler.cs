namespace Vantor;

/// <summary>A drag that began on the object ended (the press was released, or the event system switched off).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
