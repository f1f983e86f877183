using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using CommonWorkFlow.SDKManager;

public partial class SDKSupervisorDemo
{
    /// <summary>An answer bigger than this is no switch record; it is refused rather than held in memory.</summary>
    public const int MaxAnswerBytes = 1 << 20;

    /// <summary>One HTTPS POST of <paramref name="data"/> as the raw body; the answer text, or none on any failure.</summary>
    public static string? HttpPost(string? url, string data, int timeout)
    {
        string? refusal = null;
        try
        {
            if (string.IsNullOrEmpty(url)) throw new InvalidOperationException("remote switch endpoint not set");
            // Plain HTTP would skip the certificate check below, and with it the pin.
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
                throw new InvalidOperationException("remote switch endpoint " + LogQuote.Of(url) + " is not an HTTPS address");
            // A client of its own per request: its certificate check touches nothing else and can say why it refused.
            using var client = new HttpClient(new SocketsHttpHandler
            {
                SslOptions = new SslClientAuthenticationOptions
                {
                    RemoteCertificateValidationCallback = (_, certificate, _, errors) => (refusal = CertificateRefusal(certificate, errors)) is null,
                },
            })
            {
                Timeout = Timeout.InfiniteTimeSpan,
                MaxResponseContentBufferSize = MaxAnswerBytes,
            };
            using var request = new HttpRequestMessage(HttpMethod.Post, uri);
            var body = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
            body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
            request.Content = body;
            using var deadline = new CancellationTokenSource(timeout);
            using var response = client.Send(request, HttpCompletionOption.ResponseContentRead, deadline.Token);
            response.EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream(deadline.Token), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception e)
        {
            Log.Error("remote switch request failed: " + (e is OperationCanceledException ? "timed out after " + timeout + " ms"
                : refusal is not null ? "the server's certificate was refused: " + refusal
                : e.InnerException is { } inner && e is HttpRequestException ? e.Message + " " + inner.Message : e.Message));
            return null;
        }
    }

    /// <summary>
    /// Standard validation (chain and host name), then the pinned serial number, which every certificate this
    /// client sees must carry. Roots in <see cref="ServicesSettings.ExtraTrustRoots"/> are trusted beside the system's.
    /// </summary>
    public static bool CheckValidationResult(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        CertificateRefusal(certificate, errors) is null;

    /// <summary>Why the server's certificate is refused, or none when it is accepted.</summary>
    static string? CertificateRefusal(X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (certificate is null) return "the server sent none";
        if (errors == SslPolicyErrors.RemoteCertificateChainErrors) errors = ChainErrorsWithExtraRoots(certificate);
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch)) return "it is not for the endpoint's host";
        if (errors != SslPolicyErrors.None) return "it is not from a trusted authority";
        string? pin = ServicesSettings.RemoteSwitchSerial;
        if (string.IsNullOrEmpty(pin)) return "no certificate serial is set to pin";
        string serial = certificate.GetSerialNumberString().ToUpperInvariant();
        return serial == pin ? null : "its serial " + serial + " is not the pinned one";
    }

    static SslPolicyErrors ChainErrorsWithExtraRoots(X509Certificate certificate)
    {
        var roots = ServicesSettings.ExtraTrustRoots;
        if (roots.Count == 0) return SslPolicyErrors.RemoteCertificateChainErrors;
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var leaf = new X509Certificate2(certificate);
        return chain.Build(leaf) ? SslPolicyErrors.None : SslPolicyErrors.RemoteCertificateChainErrors;
    }
}
