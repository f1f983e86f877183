/*
 * Forwards each UI event that reaches the object to the callbacks registered for that kind.
 * ExecuteEvents calls the matching On method, which passes its event type to Run, and Run invokes
 * the entries whose EventId matches. Being a handler of these kinds is enough to be chosen as the
 * nearest target, so presses, drags and scrolls stop here even when no entry is registered.
 */
namespace Engine;

/// <summary>
/// Runs callbacks for the pointer events of its object: enter, exit, down, up, click, begin drag, drag, end drag,
/// scroll, select, deselect. Because it handles drags, it takes them from a scroll view above it.
/// </summary>
public class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler
{
    List<EventTriggerEntry> triggers = new();

    public IReadOnlyList<EventTriggerEntry> Triggers => triggers;

    /// <summary>Adds <paramref name="callback"/> for <paramref name="type"/> and returns its entry.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<BaseEventData> callback)
    {
        // Rejects null before an entry exists, so a failed call leaves the list unchanged.
        ArgumentNullException.ThrowIfNull(callback);
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(callback);
        triggers.Add(entry);
        return entry;
    }

    /// <summary>
    /// Matches by reference, so pass the entry that Add returned; false means it was not in the
    /// list.
    /// </summary>
    public bool Remove(EventTriggerEntry entry) => triggers.Remove(entry);

    public void Clear() => triggers.Clear();

    void Run(EventTriggerType type, BaseEventData data)
    {
        // Walks the live list: an entry added by a callback can run in this same pass, and
        // removing the current one makes the loop skip its successor.
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].EventId == type) triggers[i].Callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public virtual void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);
    /// <summary>
    /// Counts as a select handler, so a left press on a trigger below the selected object clears
    /// that selection.
    /// </summary>
    public virtual void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);
    public virtual void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);

    internal override void OnCloned()
    {
        base.OnCloned();
        // A new list, not Clear, so the clone starts empty without touching a list the source may
        // still hold.
        triggers = new List<EventTriggerEntry>();
    }
}
