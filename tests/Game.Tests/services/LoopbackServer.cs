/*
 * Provides a local HTTP or HTTPS endpoint whose answers a test decides. The constructor starts
 * listening and runs AcceptLoop in the background, which hands each connection to its own Serve
 * task. Serve does the TLS handshake if there is a certificate, reads one request with
 * ReadRequest, records it, asks Respond for the answer and writes it. Respond and the recording
 * run on pool threads, so access to Requests there is locked. Dispose cancels the shared token,
 * which ends the loop and open connections alike.
 */
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Game.Tests.Services;

/// <summary>
/// A tiny HTTP(S) server on 127.0.0.1 for one test: each connection gets one request and one answer from
/// <see cref="Respond"/>, then is closed. It stops when disposed; nothing it does outlives the test.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    /// <summary>Answer: status, extra header lines, body. A delay before answering tests time-outs.</summary>
    public sealed record Answer(string Body, int Status = 200, string[]? Headers = null, TimeSpan Delay = default);

    /// <summary>
    /// Port 0 lets the system choose a free port, so servers of different tests do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Null means plain HTTP. A given certificate belongs to the server and is disposed with it.
    /// </summary>
    readonly X509Certificate2? certificate;
    readonly CancellationTokenSource stop = new();
    readonly Task loop;

    public LoopbackServer(Func<Request, Answer> respond, X509Certificate2? certificate = null)
    {
        Respond = respond;
        this.certificate = certificate;
        // Listening starts before the loop does: Port has its real number once the constructor
        // returns, and an early client waits in the backlog.
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public Func<Request, Answer> Respond { get; }

    /// <summary>
    /// A request is added before its answer is written, so a client that has received an answer can
    /// rely on finding its request here.
    /// </summary>
    public List<Request> Requests { get; } = new();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// The path must start with a slash, as it directly follows the port.
    /// </summary>
    public string Url(string path) => (certificate is null ? "http" : "https") + "://127.0.0.1:" + Port + path;

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            // Not awaited, so a delayed answer does not keep other connections from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                // Whichever comes first ends the connection: the server being stopped or ten
                // seconds passing, so a stalled client cannot hold the task for ever.
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                timeout.CancelAfter(TimeSpan.FromSeconds(10));
                Stream stream = client.GetStream();
                if (certificate is not null)
                {
                    var tls = new SslStream(stream);
                    await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = certificate }, timeout.Token);
                    stream = tls;
                }
                var request = await ReadRequest(stream, timeout.Token);
                // Connections are served in parallel, and a List does not allow concurrent adds.
                lock (Requests) Requests.Add(request);
                var answer = Respond(request);
                if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, timeout.Token);
                // Encoded first because Content-Length counts bytes, not characters: 洗车 is two
                // characters but six bytes.
                byte[] body = Encoding.UTF8.GetBytes(answer.Body);
                var head = new StringBuilder("HTTP/1.1 " + answer.Status + " X\r\nConnection: close\r\nContent-Length: " + body.Length + "\r\n");
                // Extra header lines come without their line end, which is added here.
                foreach (var line in answer.Headers ?? []) head.Append(line).Append("\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), timeout.Token);
                await stream.WriteAsync(body, timeout.Token);
                await stream.FlushAsync(timeout.Token);
            }
            catch (Exception)
            {
                // A client that gave up (time-out, rejected certificate) ends its connection; nothing to do.
            }
        }
    }

    static async Task<Request> ReadRequest(Stream stream, CancellationToken token)
    {
        // The head is read one byte at a time so that no byte of the body is taken before its
        // length is known.
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, token) == 0) throw new IOException("connection closed in the head");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // "POST /ctrlInterface HTTP/1.1" splits into method, path and version; only the first two
        // are kept.
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length the body is taken as empty.
        int length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        int read = 0;
        while (read < length)
        {
            // One read may return less than asked for, so reading goes on until the length is
            // reached or the client closes.
            int n = await stream.ReadAsync(body.AsMemory(read), token);
            if (n == 0) break;
            read += n;
        }
        return new Request(first[0], first[1], headers, Encoding.UTF8.GetString(body, 0, read));
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        // Cancelled before the listener stops, since AcceptLoop treats an exception as a normal
        // end only once the token is cancelled.
        stop.Cancel();
        listener.Stop();
        try
        {
            // Bounded so that a stuck loop cannot hang the test run.
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
        certificate?.Dispose();
    }
}
