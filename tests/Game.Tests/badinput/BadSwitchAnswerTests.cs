/*
 * Serves prepared answers from a loopback server and checks what the remote switch makes of them.
 * A case names a body in Bodies and a certificate; Answer reads the device and package out of the
 * incoming request, builds the body for them and scrambles it, and GetBTConf does the asking. The
 * outcome is read from isBT, reqBTFailTimes and BTTimerEnded, then from the log. The server must
 * be up before GetBTConf is called, and the checks follow straight after it.
 */
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;
using Game.Tests.Services;

namespace Game.Tests.BadInput;

/// <summary>Remote-switch answers that are valid Base64 but no valid record, and servers whose certificate must be
/// refused: no crash, one clear line, and the switch never turned on by them.</summary>
public sealed class BadSwitchAnswerTests : IDisposable
{
    const string Pin = RemoteSwitchFixture.Pin;
    /// <summary>
    /// Differs from Pin, and the refusal line for a wrong serial has to quote it in full.
    /// </summary>
    const string OtherSerial = "7FEEDDCCBBAA99887766554433221100";

    readonly RemoteSwitchFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // The unscrambled answer text, given the request's device and package.
    static readonly Dictionary<string, Func<string, string, string>> Bodies = new()
    {
        ["not JSON"] = (_, _) => "hello, switch",
        ["huge not JSON"] = (_, _) => new string('x', 700_000),
        ["JSON array"] = (_, _) => "[1]",
        ["JSON string"] = (_, _) => "\"on\"",
        ["JSON null"] = (_, _) => "null",
        ["result of the wrong kind"] = (_, _) => "{\"result\":[1]}",
        ["config of the wrong kind"] = (_, _) => "{\"result\":1,\"config\":\"on\"}",
        ["timestamp of the wrong kind"] = (d, p) => Record(d, p, r => r["timestamp"] = "soon"),
        ["isBT of the wrong kind"] = (d, p) => Record(d, p, r => r["isBT"] = "on"),
        ["isBT too big"] = (d, p) => Record(d, p, r => r["isBT"] = 1e20),
        ["deviceId of the wrong kind"] = (d, p) => Record(d, p, r => r["deviceId"] = 5),
        ["sign of the wrong kind"] = (d, p) => Record(d, p, r => r["sign"] = null),
        ["bigger than an answer can be"] = (d, p) => Record(d, p, _ => { }) + new string(' ', SDKSupervisorDemo.MaxAnswerBytes),
        ["genuine"] = (d, p) => Record(d, p, _ => { }),
    };

    /// <summary>
    /// For isBT, -1 means no record was read, 0 that one was read but refused, and 1 that it was
    /// accepted. A malformed answer still counts as an answer, so its failure count is 0, while an
    /// oversized body or a refused certificate counts as 1. For example, an isBT of 1e20 does not
    /// fit a 64-bit integer and leaves -1, but a deviceId of 5 leaves 0.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Cases => new()
    {
        // answer, certificate, isBT afterwards, requests without an answer, the line
        { "not JSON", "pinned", -1, 0, "remote switch answer not read: not JSON: \"hello, switch\"" },
        { "huge not JSON", "pinned", -1, 0, "not JSON: \"xxx" },
        { "JSON array", "pinned", -1, 0, "remote switch answer not read: a JSON array, not an object: \"[1]\"" },
        { "JSON string", "pinned", -1, 0, "a JSON string, not an object" },
        { "JSON null", "pinned", -1, 0, "a JSON null, not an object" },
        { "result of the wrong kind", "pinned", -1, 0, "\"result\" is [1], not a whole number" },
        { "config of the wrong kind", "pinned", -1, 0, "\"config\" is \"on\", not an object" },
        { "timestamp of the wrong kind", "pinned", -1, 0, "\"timestamp\" is \"soon\", not a whole number" },
        { "isBT of the wrong kind", "pinned", -1, 0, "\"isBT\" is \"on\", not a whole number" },
        { "isBT too big", "pinned", -1, 0, "\"isBT\" is 1E+20, not a whole number" },
        { "deviceId of the wrong kind", "pinned", 0, 0, "remote switch answer refused: \"deviceId\" is 5, not a text" },
        { "sign of the wrong kind", "pinned", 0, 0, "remote switch answer refused: \"sign\" is null, not a text" },
        { "bigger than an answer can be", "pinned", -1, 1, "remote switch request failed" },
        { "genuine", "for another host", -1, 1, "the server's certificate was refused: it is not for the endpoint's host" },
        { "genuine", "subject without the host", -1, 1, "the server's certificate was refused: its serial " + OtherSerial + " is not the pinned one" },
        { "genuine", "pinned, subject without the host", 1, 0, "" },
        { "genuine", "another authority", -1, 1, "the server's certificate was refused: it is not from a trusted authority" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_answer_or_certificate_leaves_the_switch_off_with_one_clear_line(string answer, string certificate, int isBT, int failures, string logged)
    {
        var ca = fixture.Ca;
        using var other = new TestCertificates("Another CA");
        // Names without an arm of their own, such as "pinned", fall to the last one. The other
        // authority issues with the same Pin, so a matching serial alone must not be enough. The
        // two "Switch Server" certificates differ in their serial, which is what decides between
        // them.
        var served = certificate switch
        {
            "for another host" => ca.IssueServer(Pin, "CN=switch.invalid", dnsName: "switch.invalid"),
            "subject without the host" => ca.IssueServer(OtherSerial, "CN=Switch Server"),
            "pinned, subject without the host" => ca.IssueServer(Pin, "CN=Switch Server"),
            "another authority" => other.IssueServer(Pin),
            _ => ca.IssueServer(Pin),
        };
        using var server = fixture.Serve(r => Answer(answer, r), served);

        fixture.S.GetBTConf(null);

        Assert.Equal((isBT, failures), (fixture.S.isBT, fixture.S.reqBTFailTimes));
        // An answer ends the timer even when it is malformed; a failed request leaves BTTimerEnded
        // false.
        Assert.Equal(failures == 0, fixture.S.BTTimerEnded);
        if (logged.Length == 0) OneClearLine.None(fixture.F.LogSink);
        else OneClearLine.In(fixture.F.LogSink, logged);
    }

    [Fact]
    public void A_plain_http_endpoint_is_never_asked_since_no_certificate_could_be_checked()
    {
        // The body is genuine, so a request that did go out could turn the switch on, and it would
        // show in Requests.
        using var server = new LoopbackServer(r => Answer("genuine", r));
        ServicesSettings.RemoteSwitchEndpoint = server.Url("/ctrlInterface");

        fixture.S.GetBTConf(null);

        Assert.Empty(server.Requests);
        // The refused address counts as one failed request, and isBT stays at -1 because nothing
        // was read.
        Assert.Equal((-1, 1), (fixture.S.isBT, fixture.S.reqBTFailTimes));
        OneClearLine.In(fixture.F.LogSink, "is not an HTTPS address");
    }

    static LoopbackServer.Answer Answer(string answer, LoopbackServer.Request request)
    {
        var sent = RemoteSwitchFixture.Sent(request);
        // An answer name missing from Bodies throws here, and the request must carry both deviceId
        // and packageName.
        return new(RemoteSwitchFixture.Scramble(Bodies[answer]((string)sent["deviceId"]!, (string)sent["packageName"]!)));
    }

    // A genuine record for the device and package, then changed by the case.
    static string Record(string device, string package, Action<JsonObject> change)
    {
        var config = RemoteSwitchFixture.Record(device, package, 1);
        // The change comes after the record is built, and nothing here recomputes another field to
        // match it.
        change(config);
        return new JsonObject { ["result"] = 1, ["config"] = config }.ToJsonString();
    }
}
