namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Hands queued native messages to their objects. It lives on an object kept across scenes and made before
/// the main scene, so its Update runs ahead of every screen's in the frame.
/// </summary>
public sealed class NativeMessagePump : Component
{
    protected override void Update()
    {
        if (NativeMessages.PendingCount > 0) NativeMessages.DeliverPending();
    }
}
