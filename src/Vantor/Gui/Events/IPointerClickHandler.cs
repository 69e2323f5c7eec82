namespace Vantor;

/// <summary>The press began and ended over the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
