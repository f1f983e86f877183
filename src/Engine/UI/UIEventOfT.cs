/*
 * Keeps its listeners in an array that is replaced, never edited, on add or remove. Invoke walks
 * the array it picked up at the start, so a listener can unsubscribe itself mid-call without
 * skipping or repeating its neighbours.
 */
using Engine.Hosting;

namespace Engine;

/// <summary>A list of listeners taking one value (a slider's value, an input field's text); see <see cref="UIEvent"/>.</summary>
public class UIEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Delegates match by target and method, so a fresh delegate for the same method on the
        // same object is found; an unknown listener gives -1 and changes nothing.
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, index);
        Array.Copy(listeners, index + 1, next, index, next.Length - index);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                EngineRuntime.ReportException("A UI event listener", e);
            }
        }
    }
}
