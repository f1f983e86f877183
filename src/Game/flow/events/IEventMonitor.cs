/*
 * Lets callers query, raise and listen to named events without depending on how listeners are
 * stored.
 */
namespace CommonWorkFlow;

public interface IEventMonitor<T>
{
    bool HasDBEventListent(string keyName);
    void DispatchDBEvent(string keyName, T CEventObj);
    void InvokeDBEvent(string keyName, T CEventObj);
    void AddDBEventListener(string keyName, ListenerDel<T> listener);
    void RemoveDBEventListener(string keyName, ListenerDel<T> listener);
}
