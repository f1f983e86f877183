namespace CommonWorkFlow.SDKManager;

/// <summary>A native class, field or method that does not exist with the given arguments.</summary>
public sealed class NativeCallException(string message) : Exception(message);
