namespace Engine;

/// <summary>What every UI event carries: the event system and whether a handler marked it used.</summary>
public class BaseEventData
{
    internal BaseEventData(EventSystem eventSystem) { EventSystem = eventSystem; }

    public EventSystem EventSystem { get; }

    public GameObject? SelectedObject => EventSystem.CurrentSelectedGameObject;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
