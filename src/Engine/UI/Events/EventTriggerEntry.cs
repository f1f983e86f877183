namespace Engine;

/// <summary>What an <see cref="EventTrigger"/> runs for one kind of event.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId) { EventId = eventId; }

    public EventTriggerType EventId { get; }

    /// <summary>Pointer kinds pass a <see cref="PointerEventData"/>; select kinds the plain data.</summary>
    public UIEvent<BaseEventData> Callback { get; } = new();
}
