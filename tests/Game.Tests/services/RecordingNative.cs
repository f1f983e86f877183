/*
 * Plays both the native platform and the SDK object it returns, so one instance sees the whole
 * conversation. Method calls are kept with their arguments in Calls, while the journal also takes
 * static calls and field reads, in order.
 */
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

/// <summary>A native side that answers from fields and writes every call into a shared journal.</summary>
public sealed class RecordingNative : INativePlatform, INativeObject
{
    public readonly List<string> Journal;
    public readonly List<(string Method, object?[] Args)> Calls = new();

    public RecordingNative(List<string> journal) => Journal = journal;

    public string? Params;
    /// <summary>
    /// When set, reading a field throws this, after the read has been journalled.
    /// </summary>
    public Exception? ParamsFailure;
    public string DeviceId = "device-1";
    public int NotchHeight = 7;

    public object? CurrentActivity => "activity";

    public int CallsOf(string method) => Calls.Count(c => c.Method == method);

    public INativeObject? CallStatic(string className, string methodName, params object?[] args)
    {
        // Expects at least one argument, as the first is part of the journal line.
        Journal.Add("static " + className + "." + methodName + "(" + args[0] + ")");
        return this;
    }

    public T? Get<T>(string fieldName)
    {
        Journal.Add("get " + fieldName);
        if (ParamsFailure is not null) throw ParamsFailure;
        // Any field name yields Params; the detour through object is what lets a string be cast to
        // T.
        return (T?)(object?)Params;
    }

    public void Call(string methodName, params object?[] args) => Record(methodName, args);

    public T? Call<T>(string methodName, params object?[] args)
    {
        Record(methodName, args);
        // Other method names give null, which only suits a T that can be null.
        object? result = methodName switch { "nh" => NotchHeight, "de" => DeviceId, _ => null };
        return (T?)result;
    }

    void Record(string method, object?[] args)
    {
        Journal.Add("call " + method);
        Calls.Add((method, args));
    }
}
