namespace CommonWorkFlow.SDKManager;

/// <summary>The engine's door to the native platform: the current activity and static methods of native classes.</summary>
public interface INativePlatform
{
    /// <summary>The activity the game runs in, as the platform's player class exposes it.</summary>
    object? CurrentActivity { get; }

    /// <summary>Calls a static method of a native class and returns the object it gives back.</summary>
    INativeObject? CallStatic(string className, string methodName, params object?[] args);
}
