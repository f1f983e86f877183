namespace CommonWorkFlow.SDKManager;

/// <summary>An object of the platform's native side, reached by field and method names.</summary>
public interface INativeObject
{
    /// <summary>The value of a field; none when the field holds none.</summary>
    T? Get<T>(string fieldName);

    /// <summary>Calls a method whose result is not read. Arguments are boxed strings and integers.</summary>
    void Call(string methodName, params object?[] args);

    /// <summary>Calls a method and returns its result.</summary>
    T? Call<T>(string methodName, params object?[] args);
}
