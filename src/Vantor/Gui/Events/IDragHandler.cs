namespace Vantor;

/// <summary>The pointer moved during a drag that began on the object (each frame it moves).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
