/*
 * Keeps listeners in the order added and calls them in that order; one added twice runs twice.
 */
namespace CommonWorkFlow;

/// <summary>A parameterless event whose listeners scene set-up binds.</summary>
public class OnCompleteEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Iterates over a copy, so a listener may add or remove listeners during the call.
        foreach (var listener in listeners.ToArray()) listener();
    }
}
