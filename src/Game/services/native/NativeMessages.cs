using System.Collections.Concurrent;
using System.Reflection;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Messages from the native side to a named scene object, as a phone's engine delivers them: posted from any
/// thread, handed on the main thread to every component of that object with a method of the given name that
/// takes one string. <see cref="NativeMessagePump"/> delivers them at the start of each frame.
/// </summary>
public static class NativeMessages
{
    readonly record struct Message(string ObjectName, string MethodName, string Text);

    static readonly ConcurrentQueue<Message> queue = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> receivers = new();

    public static int PendingCount => queue.Count;

    public static void Post(string objectName, string methodName, string text) =>
        queue.Enqueue(new Message(objectName, methodName, text));

    /// <summary>Delivers what was posted before this call; messages posted meanwhile wait for the next one.</summary>
    public static void DeliverPending()
    {
        for (int count = queue.Count; count > 0 && queue.TryDequeue(out var message); count--)
            Deliver(message);
    }

    /// <summary>Drops everything still queued (tests, a new run).</summary>
    public static void Clear() => queue.Clear();

    static void Deliver(Message message)
    {
        var target = GameObject.Find(message.ObjectName);
        if (target is null)
        {
            Log.Error("native message for missing object \"" + message.ObjectName + "\" dropped: " + LogQuote.Of(message.Text));
            return;
        }
        bool delivered = false;
        foreach (var component in target.GetComponents<Component>())
        {
            var method = receivers.GetOrAdd((component.GetType(), message.MethodName), static key => FindReceiver(key.Item1, key.Item2));
            if (method is null) continue;
            delivered = true;
            try
            {
                method.Invoke(component, [message.Text]);
            }
            catch (TargetInvocationException e)
            {
                // One failing handler must not hold back the messages queued behind it.
                Log.Error(message.MethodName + " on \"" + message.ObjectName + "\" failed: " + e.InnerException);
            }
        }
        if (!delivered)
            Log.Error("no " + message.MethodName + "(string) on \"" + message.ObjectName + "\"; message dropped: " + LogQuote.Of(message.Text));
    }

    static MethodInfo? FindReceiver(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]);
}
