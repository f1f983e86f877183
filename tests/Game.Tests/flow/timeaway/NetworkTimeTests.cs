/*
 * Checks how WebRequestMonitor fetches the time from the Date header of a web answer and which
 * callbacks it runs. Most tests point the service address at a local server, start a request, let
 * Settle wait for the answer and then compare the order of names in the shared calls list. The
 * last test uses WebGetRequest directly with a hand-made message handler, to watch what happens to
 * the response body.
 */
using CommonWorkFlow;
using CommonWorkFlow.SDKManager;
using Game.Tests.Services;

namespace Game.Tests.flow.timeaway;

public sealed class NetworkTimeTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly WebRequestMonitor monitor;
    readonly List<string> calls = new();

    public NetworkTimeTests()
    {
        monitor = new GameObject("GameController").AddComponent<WebRequestMonitor>();
        // Replaces the network check, so the outcome does not depend on the machine running the
        // tests.
        monitor.isReachable = () => true;
    }

    public void Dispose() => f.Dispose();

    LoopbackServer TimeServer(params string[] headers)
    {
        // Answers every request with the same headers. The address is set here, so this must run
        // before the request starts, and the caller disposes the server.
        var server = new LoopbackServer(_ => new LoopbackServer.Answer("ok", Headers: headers));
        ServicesSettings.TimeServerAddress = server.Url("/");
        return server;
    }

    // The answer comes on another thread: give it real time as well as frames, then let the routine see it.
    void Settle()
    {
        // The limit is five real seconds. If it runs out, Settle returns without failing and the
        // test's own asserts show what is missing.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (monitor._webRequest is not { IsDone: true } && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            f.Frames(1);
        }
        f.Frames(2);
    }

    [Fact]
    public void The_date_header_reaches_the_caller_as_universal_time()
    {
        using var server = TimeServer("Date: Sat, 02 Mar 2024 14:05:09 GMT");
        DateTime? got = null;

        // The typed lambda parameter selects the overload: DateTime here, string in the text
        // variant.
        monitor.GetGMTUniversalTime(() => calls.Add("start"), (DateTime t) => { got = t; calls.Add("done"); }, () => calls.Add("error"));

        Settle();
        Assert.Equal(["start", "done"], calls);
        Assert.Equal(new DateTime(2024, 3, 2, 14, 5, 9, DateTimeKind.Utc), got);
        Assert.Equal(DateTimeKind.Utc, got!.Value.Kind);
        Assert.Equal("GET", server.Requests.Single().Method);
    }

    [Fact]
    public void The_text_variant_uses_the_twelve_hour_clock_without_leading_zeros()
    {
        using var server = TimeServer("Date: Sat, 02 Mar 2024 14:05:09 GMT");

        monitor.GetGMTUniversalTime(() => calls.Add("start"), (string t) => calls.Add(t), () => calls.Add("error"));

        Settle();
        // Hour 14 becomes 2, and 03, 02, 05 and 09 lose their zeros. Nothing in the text tells
        // morning from afternoon.
        Assert.Equal(["start", "2024/3/2/2/5/9"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_without_a_usable_date_calls_neither_callback(bool malformed)
    {
        // Covers a date that does not parse and a server given no headers at all. The start
        // callback runs in both cases, so it is the one entry expected.
        using var server = malformed ? TimeServer("Date: someday") : TimeServer();

        monitor.GetGMTUniversalTime(() => calls.Add("start"), (DateTime _) => calls.Add("done"), () => calls.Add("error"));
        Settle();

        Assert.Equal(["start"], calls);
    }

    [Fact]
    public void Without_a_network_the_error_callback_runs_and_no_request_is_made()
    {
        using var server = TimeServer("Date: Sat, 02 Mar 2024 14:05:09 GMT");
        monitor.isReachable = () => false;

        monitor.GetGMTUniversalTime(() => calls.Add("start"), (DateTime _) => calls.Add("done"), () => calls.Add("error"));

        // There is no Settle before this check because the error callback must have run by the
        // time the call returns, still after start.
        Assert.Equal(["start", "error"], calls);
        Assert.Equal(1, f.ErrorsContaining("该设备无网络连接"));
        Assert.Null(monitor._webRequest);
    }

    [Fact]
    public void A_request_that_cannot_connect_ends_in_the_error_callback()
    {
        int port;
        // The server is disposed as soon as its port is read, which leaves a port number where
        // nothing is listening and the connection fails.
        using (var server = TimeServer()) port = server.Port;
        ServicesSettings.TimeServerAddress = "http://127.0.0.1:" + port + "/";

        monitor.GetGMTUniversalTime(() => calls.Add("start"), (DateTime _) => calls.Add("done"), () => calls.Add("error"));

        Settle();
        Assert.Equal(["start", "error"], calls);
        Assert.Equal(1, f.ErrorsContaining("----------- 请求出错网络超时 系统错误 ---------------"));
    }

    [Fact]
    public async Task The_response_is_let_go_once_its_headers_are_read()
    {
        using var handler = new OneAnswer();
        using var client = new HttpClient(handler);

        var request = new WebGetRequest("http://127.0.0.1:1/", client);
        // Answered is set before the handler returns its response, so the request may still be
        // reading headers. The loop therefore waits for IsDone as well.
        await handler.Answered.Task;
        while (!request.IsDone) await Task.Delay(5);

        Assert.Equal("Sat, 02 Mar 2024 14:05:09 GMT", request.GetResponseHeader("date"));
        // The header was still readable above although the body is disposed, so its value must not
        // depend on the response staying open.
        Assert.True(handler.Body.Disposed);
    }

    sealed class OneAnswer : HttpMessageHandler
    {
        public readonly TrackedContent Body = new();
        public readonly TaskCompletionSource Answered = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = Body };
            // Adds the header as raw text, without having it parsed first.
            response.Headers.TryAddWithoutValidation("Date", "Sat, 02 Mar 2024 14:05:09 GMT");
            Answered.SetResult();
            return Task.FromResult(response);
        }
    }

    sealed class TrackedContent : HttpContent
    {
        public bool Disposed { get; private set; }

        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) => stream.WriteAsync("hello"u8.ToArray()).AsTask();

        protected override bool TryComputeLength(out long length)
        {
            // Must equal the number of bytes SerializeToStreamAsync writes: "hello" is 5.
            length = 5;
            return true;
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
