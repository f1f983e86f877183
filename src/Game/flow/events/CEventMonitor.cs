/*
 * Keeps one multicast delegate per event name and calls it when that name is dispatched. Listeners
 * run synchronously on the caller's thread, in the order they were added, and stay registered
 * until removed.
 */
namespace CommonWorkFlow;

/// <summary>A static string-keyed listener registry, one per event-object type.</summary>
public class CEventMonitor<T>
{
    /// <summary>
    /// A name is present only while it has a listener, which lets HasEventListener test the key
    /// alone.
    /// </summary>
    static readonly Dictionary<string, ListenerDel<T>> _listeners = new();

    public static void AddEventListener(string type, ListenerDel<T> listener)
    {
        if (!_listeners.TryGetValue(type, out var chain))
        {
            _listeners[type] = listener;
            return;
        }
        // Delegate equality is same target and same method, so a second add is a no-op.
        if (Array.IndexOf(chain.GetInvocationList(), listener) >= 0) return;
        _listeners[type] = chain + listener;
    }

    /// <summary>
    /// Replaces whatever chain the name had, unlike AddEventListener, which extends it.
    /// </summary>
    public static void AddKeyEventListener(string type, ListenerDel<T> listener) => _listeners[type] = listener;

    public static void RemoveEventListener(string type, ListenerDel<T> listener)
    {
        if (!_listeners.TryGetValue(type, out var chain)) return;
        // Removing the last listener yields null, so the name goes too; an unknown listener leaves
        // the chain unchanged.
        var rest = chain - listener;
        if (rest is null) _listeners.Remove(type);
        else _listeners[type] = rest;
    }

    public static void RemoveKeyEventListener(string type) => _listeners.Remove(type);

    public static bool HasEventListener(string type) => _listeners.ContainsKey(type);

    public static void DisPatchEvent(string keyName, T cEventObj)
    {
        if (_listeners.TryGetValue(keyName, out var chain)) chain(keyName, cEventObj);
    }

    public static void InvokeEvent(string keyName, T cEventObj) => DisPatchEvent(keyName, cEventObj);

    internal static void ClearForTests() => _listeners.Clear();
}
