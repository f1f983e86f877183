namespace CommonWorkFlow.SDKManager;

/// <summary>How a desktop advertisement ended: its type, and whether it ran to the end rather than being closed.</summary>
public readonly record struct AdOverlayResult(int AdType, bool WatchedToEnd);
