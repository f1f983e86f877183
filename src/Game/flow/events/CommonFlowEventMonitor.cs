/*
 * Offers the static registry for CEventObj through the instance methods of IEventMonitor, so
 * callers can hold the bus as an object. A listener added through one instance is heard from every
 * other, and replacing the instance loses no listeners.
 */
namespace CommonWorkFlow;

/// <summary>The game's event bus as an object; every instance shares the static registry.</summary>
public class CommonFlowEventMonitor : CEventMonitor<CEventObj>, IEventMonitor<CEventObj>
{
    public static CommonFlowEventMonitor? _ins;

    public CEventObj _mCEventObj = new();

    /// <summary>
    /// The newest instance becomes the current one.
    /// </summary>
    public CommonFlowEventMonitor() { _ins = this; }

    public virtual bool HasDBEventListent(string keyName) => HasEventListener(keyName);

    public virtual void DispatchDBEvent(string? keyName, CEventObj CEventObj)
    {
        // A null name would make the dictionary lookup throw, so it is dropped here; the other
        // methods need a non-null name.
        if (keyName is null) return;
        DisPatchEvent(keyName, CEventObj);
    }

    public virtual void InvokeDBEvent(string keyName, CEventObj CEventObj) => InvokeEvent(keyName, CEventObj);

    public virtual void AddDBEventListener(string keyName, ListenerDel<CEventObj> listener) => AddEventListener(keyName, listener);

    public virtual void RemoveDBEventListener(string keyName, ListenerDel<CEventObj> listener) => RemoveEventListener(keyName, listener);

    public void AddDBKeyEventListener(string keyName, ListenerDel<CEventObj> listener) => AddKeyEventListener(keyName, listener);

    public void RemoveDBKeyEventListener(string keyName) => RemoveKeyEventListener(keyName);
}
