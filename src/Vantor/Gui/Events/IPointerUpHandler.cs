namespace Vantor;

/// <summary>The press that began over the object ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
