namespace Engine;

/// <summary>Pressed and released over this same element, without a drag taking the press away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
