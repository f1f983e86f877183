namespace Engine;

/// <summary>A button went down over this element; it receives the matching up.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
