using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

/// <summary>
/// The services started with a recording native side, the switch's salt and pin set, and a test authority trusted;
/// servers on 127.0.0.1 answer its requests with records signed as a real server would sign them.
/// </summary>
public sealed class RemoteSwitchFixture : IDisposable
{
    public const string Salt = "0123456789abcdef0123456789abcdef";
    public const string Pin = "0A1B2C3D4E5F60718293A4B5C6D7E8F9";

    public readonly ServicesFixture F = new();
    public readonly TestCertificates Ca = new();
    public readonly SDKSupervisorDemo S;

    public RemoteSwitchFixture()
    {
        F.UseRecordingNative();
        ServicesSettings.ExternalStorageRoot = F.DataFolder;
        Directory.CreateDirectory(Path.Combine(F.DataFolder, "qo_bt"));
        S = F.StartServices();
        ServicesSettings.RemoteSwitchSalt = Salt;
        ServicesSettings.RemoteSwitchSerial = Pin;
        ServicesSettings.ExtraTrustRoots.Add(Ca.Authority);
    }

    /// <summary>A server for the endpoint, with a pinned certificate unless another is given.</summary>
    public LoopbackServer Serve(Func<LoopbackServer.Request, LoopbackServer.Answer> respond, System.Security.Cryptography.X509Certificates.X509Certificate2? certificate = null)
    {
        var server = new LoopbackServer(respond, certificate ?? Ca.IssueServer(Pin));
        ServicesSettings.RemoteSwitchEndpoint = server.Url("/ctrlInterface");
        return server;
    }

    /// <summary>The request's JSON object, unscrambled.</summary>
    public static JsonObject Sent(LoopbackServer.Request request) =>
        JsonNode.Parse(SDKSupervisorDemo.Base64Decode(request.Body[2..]))!.AsObject();

    /// <summary>An answer's "config" record for the device and package, signed over its own values.</summary>
    public static JsonObject Record(string device, string package, int isBT, long stamp = 1_700_000_123) => new()
    {
        ["deviceId"] = device,
        ["packageName"] = package,
        ["timestamp"] = stamp,
        ["isBT"] = isBT,
        ["sign"] = SDKSupervisorDemo.Md5(device + "_" + package + "_" + stamp + "_" + isBT + "_" + Salt),
    };

    public static string Scramble(string json) => "Qz" + SDKSupervisorDemo.Base64Encode(json);

    public void Dispose()
    {
        Ca.Dispose();
        F.Dispose();
    }
}
