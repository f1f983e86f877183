/*
 * Tests the remote switch: a signed, scrambled request to an HTTPS endpoint, and the checks its
 * answer must pass. RemoteSwitchFixture starts the services with salt, pin and trusted authority,
 * and its Serve starts a loopback server and points the endpoint at it. Tests call GetBTConf
 * directly, as the timer would, and it returns once the exchange is over, so results can be read
 * straight away. AnswerFor builds each answer from the request received, then spoils one detail
 * according to the case.
 */
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

public sealed class RemoteSwitchTests : IDisposable
{
    const string Salt = RemoteSwitchFixture.Salt;
    const string Pin = RemoteSwitchFixture.Pin;

    readonly RemoteSwitchFixture fixture = new();
    readonly ServicesFixture f;
    readonly TestCertificates ca;
    readonly SDKSupervisorDemo s;

    public RemoteSwitchTests()
    {
        // Shortcuts to what the fixture owns; only the fixture is disposed.
        f = fixture.F;
        ca = fixture.Ca;
        s = fixture.S;
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Md5_is_upper_case_hex_of_the_utf8_bytes()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", SDKSupervisorDemo.Md5(""));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", SDKSupervisorDemo.Md5("abc"));
        // Equality with its own upper-case form shows that the digest contains no lower-case
        // letters for non-ASCII input either.
        Assert.Equal(SDKSupervisorDemo.Md5("洗车"), SDKSupervisorDemo.Md5("洗车").ToUpperInvariant());
    }

    [Fact]
    public void Scrambling_puts_two_letters_before_base64_and_unscrambling_takes_them_off()
    {
        const string json = "{\"a\":\"洗车\"}";
        // Repeated because a prefix character that is not a letter might turn up only in some
        // calls.
        for (int i = 0; i < 50; i++)
        {
            string body = SDKSupervisorDemo.EnReqStr(json)!;
            Assert.True(char.IsAsciiLetter(body[0]) && char.IsAsciiLetter(body[1]));
            Assert.Equal(json, SDKSupervisorDemo.DeRespStr(body));
        }
        // Two characters are a prefix with nothing behind it. This, null and invalid base64 all
        // give null instead of throwing.
        Assert.Null(SDKSupervisorDemo.DeRespStr("ab"));
        Assert.Null(SDKSupervisorDemo.DeRespStr(null));
        Assert.Null(SDKSupervisorDemo.DeRespStr("xy!!not base64"));
        Assert.Equal(1, f.ErrorsContaining("de error ab"));
    }

    [Fact]
    public void The_request_is_a_raw_form_post_to_the_endpoint_signed_over_its_own_values()
    {
        using var server = Serve(_ => new LoopbackServer.Answer(""));
        f.Clock.Set(DateTime.UnixEpoch.AddSeconds(1_700_000_000));

        s.GetBTConf(null);

        var request = server.Requests.Single();
        Assert.Equal(("POST", "/ctrlInterface"), (request.Method, request.Path));
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.True(char.IsAsciiLetter(request.Body[0]) && char.IsAsciiLetter(request.Body[1]));
        // The first two characters are the prefix, and what follows is base64 of the JSON.
        var sent = JsonNode.Parse(SDKSupervisorDemo.Base64Decode(request.Body[2..]))!.AsObject();
        // Compares the order of the keys as well as their names.
        Assert.Equal(["deviceId", "packageName", "timestamp", "appName", "sign"], sent.Select(p => p.Key));
        Assert.Equal("1700000000", (string?)sent["timestamp"]);
        // The digest covers device, identifier, product name, time stamp and salt, joined by
        // underscores; the time stamp must be the very one sent.
        Assert.Equal(SDKSupervisorDemo.Md5("device-1_" + s.identifier + "_" + s.productName + "_1700000000_" + Salt), (string?)sent["sign"]);
        // An empty answer counts as a failed request, just like no answer at all.
        Assert.Equal(1, s.reqBTFailTimes);
    }

    /// <summary>
    /// Four outcomes: a valid record sets its own value; a record with a wrong digest, device or
    /// package sets 0; an answer without a usable record leaves -1; and when no answer text is
    /// obtained, -1 stays and the failure is counted.
    /// </summary>
    public static TheoryData<string, int, int> Answers => new()
    {
        // case, isBT afterwards, requests without answer text
        { "accepted", 1, 0 },
        { "accepted with 2", 2, 0 },
        { "letter case", 1, 0 },
        { "wrong digest", 0, 0 },
        { "another device", 0, 0 },
        { "another package", 0, 0 },
        { "two characters", -1, 0 },
        { "not base64", -1, 0 },
        { "result 0", -1, 0 },
        { "no config", -1, 0 },
        { "http error", -1, 1 },
        { "time-out", -1, 1 },
        { "serial differs", -1, 1 },
        { "untrusted authority", -1, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_is_accepted_rejected_or_counted_as_none(string answerCase, int isBT, int failures)
    {
        // This authority is not among the trusted roots, so its certificate is refused although it
        // carries the right serial.
        using var other = new TestCertificates("Another CA");
        var certificate = answerCase switch
        {
            "serial differs" => ca.IssueServer("FFEEDDCCBBAA99887766554433221100"),
            "untrusted authority" => other.IssueServer(Pin),
            _ => ca.IssueServer(Pin),
        };
        using var server = fixture.Serve(r => AnswerFor(answerCase, r), certificate);

        s.GetBTConf(null);

        Assert.Equal(isBT, s.isBT);
        Assert.Equal(failures, s.reqBTFailTimes);
        // Only the value 1 shows the switch as on; 2 is accepted and stored but does not count as
        // on.
        Assert.Equal(isBT == 1, s.IsShowBT());
        // An answer text ends the timer whatever it said; a missing one leaves it ticking.
        Assert.Equal(failures == 0, s.BTTimerEnded);
        if (answerCase == "two characters") Assert.Equal(1, f.ErrorsContaining("de error ab"));
        // The server waits 3 s, well beyond the client's limit of 1000 ms.
        if (answerCase == "time-out") Assert.Equal(1, f.ErrorsContaining("timed out after 1000 ms"));
    }

    [Fact]
    public void Without_the_marker_the_switch_stays_off_whatever_the_server_says()
    {
        using var server = Serve(r => AnswerFor("accepted", r));
        // The fixture created the marker folder, so the flag is cleared by hand. The answer is
        // still stored as 1, but both conditions are needed to show it.
        s.hasBTDir = false;

        s.GetBTConf(null);

        Assert.Equal(1, s.isBT);
        Assert.False(s.IsShowBT());
    }

    [Fact]
    public void The_marker_is_looked_for_under_the_external_root_and_that_is_the_data_folder_by_default()
    {
        Assert.True(s.hasBTDir);
        ServicesSettings.ExternalStorageRoot = null;
        // With no external root the data folder is searched instead, and this subfolder holds no
        // marker.
        ServicesSettings.DataFolder = Path.Combine(f.DataFolder, "elsewhere");
        s.initBT();
        Assert.False(s.hasBTDir);
        ServicesSettings.DataFolder = f.DataFolder;
        s.initBT();
        Assert.True(s.hasBTDir);
    }

    [Fact]
    public void After_an_accepted_answer_the_next_tick_only_ends_the_timer()
    {
        using var server = Serve(r => AnswerFor("accepted", r));
        s.GetBTConf(null);
        // The value is already accepted, so this second tick must not send another request.
        s.GetBTConf(null);

        Assert.Single(server.Requests);
    }

    [Fact]
    public void Without_an_endpoint_the_first_tick_says_so_once_and_ends_the_timer()
    {
        // Short times so that several ticks would fit into the wait below if the timer did not end
        // itself.
        ServicesSettings.RemoteSwitchFirstDelayMs = 10;
        ServicesSettings.RemoteSwitchPeriodMs = 30;
        s.initBT();

        // The timer ticks on another thread, so its end is polled for, with a limit that keeps a
        // failure from hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!s.BTTimerEnded && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Thread.Sleep(100); // ticks the timer would still have made

        Assert.True(s.BTTimerEnded);
        // A missing endpoint is not a failed request: the counter stays 0 and the switch keeps its
        // initial -1.
        Assert.Equal((0, -1), (s.reqBTFailTimes, s.isBT));
        Assert.Equal(1, f.LogSink.Count(LogLevel.Info, "remote switch endpoint not set"));
        Assert.DoesNotContain(f.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }

    LoopbackServer Serve(Func<LoopbackServer.Request, LoopbackServer.Answer> respond) => fixture.Serve(respond);

    /// <summary>
    /// Starts from the device and package the client sent, so the record would be accepted if the
    /// case changed nothing.
    /// </summary>
    static LoopbackServer.Answer AnswerFor(string answerCase, LoopbackServer.Request request)
    {
        var sent = RemoteSwitchFixture.Sent(request);
        string device = (string)sent["deviceId"]!;
        string package = (string)sent["packageName"]!;
        int isBT = answerCase == "accepted with 2" ? 2 : 1;
        int result = 1;
        switch (answerCase)
        {
            // Changed before signing, so the digest covers the upper-case device; with the digest
            // lowered further down, the client has to ignore case in both comparisons.
            case "letter case": device = device.ToUpperInvariant(); break;
            case "another device": device = "someone-else"; break;
            case "another package": package = "com.other"; break;
            case "result 0": result = 0; break;
            case "two characters": return new("ab");
            case "not base64": return new("xy%%%%");
            case "http error": return new("nope", Status: 500);
            // The text itself could be unscrambled; it only comes too late.
            case "time-out": return new(Scramble("{}"), Delay: TimeSpan.FromSeconds(3));
        }
        var config = RemoteSwitchFixture.Record(device, package, isBT);
        // Replaced after the record is built, so all other values still match and only the digest
        // is wrong.
        if (answerCase == "wrong digest") config["sign"] = SDKSupervisorDemo.Md5("tampered");
        if (answerCase == "letter case") config["sign"] = ((string)config["sign"]!).ToLowerInvariant();
        var answer = new JsonObject { ["result"] = result };
        if (answerCase != "no config") answer["config"] = config;
        return new(Scramble(answer.ToJsonString()));
    }

    static string Scramble(string json) => RemoteSwitchFixture.Scramble(json);
}
