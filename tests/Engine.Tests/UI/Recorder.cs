/*
 * Records the pointer events that reach its object, so that a test can check which ones came and
 * in what order. The handlers pass their data to Note, which adds a journal line and keeps the
 * latest delta and press position.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it hears as "name:Event" into a shared journal.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// A new list by default; assigning one list to several recorders puts their events into a
    /// single order, with the object's name telling them apart.
    /// </summary>
    public List<string> Journal = new();
    public Vector2 LastDelta;
    public Vector2 LastPressPosition;

    /// <summary>
    /// The two fields are overwritten by whichever event came last, so read them before sending
    /// more input.
    /// </summary>
    void Note(string what, PointerEventData data)
    {
        Journal.Add($"{Name}:{what}");
        LastDelta = data.Delta;
        LastPressPosition = data.PressPosition;
    }

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);
    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);
}
