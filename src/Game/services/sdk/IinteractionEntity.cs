/*
 * Contract for sending named calls to the native SDK and taking JSON replies, which
 * AndroidSDKMsgHandler routes to callbacks.
 */
using System.Text.Json.Nodes;

namespace CommonWorkFlow.SDKManager;

public interface IinteractionEntity
{
    void init();
    void InvokeSDKFunc(string Funcname, params object?[] args);
    void ReceiveMessage(string json);
    void DeployFunc(string Funcname, params object?[] args);
    void DeployFunc(string Funcname, Callback<JsonObject>? _cb, params object?[] args);
}
