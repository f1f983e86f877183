using System.Text.Json;
using System.Text.Json.Nodes;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Calls into the native SDK by method name and routes its replies, JSON objects naming a handler under
/// "function", to the handlers registered here.
/// </summary>
public class AndroidSDKMsgHandler : Component, IinteractionEntity
{
    public Dictionary<string, Callback<JsonObject>?> _funcCollection = new();

    protected override void Awake() => init();

    public virtual void init() => _funcCollection = new Dictionary<string, Callback<JsonObject>?>();

    /// <summary>Resolves the SDK object anew and calls <paramref name="Funcname"/> on it; no result is read.</summary>
    public virtual void InvokeSDKFunc(string Funcname, params object?[] args)
    {
        var sdk = NativeBridge.ResolveSdk();
        if (sdk is null)
        {
            Log.Error("native SDK not available; \"" + Funcname + "\" not sent");
            return;
        }
        sdk.Call(Funcname, args);
    }

    public virtual void DeployFunc(string Funcname, params object?[] args) => InvokeSDKFunc(Funcname, args);

    public virtual void DeployFunc(string Funcname, Callback<JsonObject>? _cb, params object?[] args)
    {
        InvokeSDKFunc(Funcname, args);
        DeployReceiveFunc(Funcname, _cb);
    }

    public void DeployReceiveFunc(string Funcname, Callback<JsonObject>? _cb)
    {
        if (_funcCollection.ContainsKey(Funcname))
        {
            Log.Error("-------------------  " + Funcname + "  配置方法已存在 -------------------");
            return;
        }
        if (_cb is null)
        {
            Log.Error("-------------------  " + Funcname + "  配置方法的回调不能为空 -------------------");
            return;
        }
        _funcCollection.Add(Funcname, _cb);
    }

    /// <summary>The native side's entry point: one JSON object text per message.</summary>
    public virtual void ReceiveMessage(string json)
    {
        // A message we cannot read is dropped here rather than thrown into the frame; its text is quoted short.
        JsonObject? message;
        try
        {
            message = JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Error("native message is not JSON (" + LogQuote.Where(e) + "), dropped: " + LogQuote.Of(json));
            return;
        }
        if (message is null || !message.TryGetPropertyValue("function", out var function)
            || function is not JsonValue value || !value.TryGetValue(out string? name))
        {
            Log.Error("native message without a \"function\" text, dropped: " + LogQuote.Of(json));
            return;
        }

        if (_funcCollection.TryGetValue(name, out var callback))
        {
            if (callback is not null) callback(message);
            else Log.Error("-------------------  该方法的回调 丢失 -------------------");
            return;
        }
        Log.Error("-------------------  没有配置 该方法的回调  " + LogQuote.Bare(json) + " Funcname " + LogQuote.Bare(name) + " _funcCollection " + _funcCollection.Count + " -------------------");
    }
}
