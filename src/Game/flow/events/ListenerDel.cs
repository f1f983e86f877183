/*
 * Receives the event's name too, so one method can serve several events.
 */
namespace CommonWorkFlow;

public delegate void ListenerDel<T>(string keyName, T CEventObj);
