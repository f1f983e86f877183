namespace Engine;

/// <summary>A press that may become a drag of this element; set UseDragThreshold to start dragging at once.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
