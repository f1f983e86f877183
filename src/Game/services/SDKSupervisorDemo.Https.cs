using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using CommonWorkFlow.SDKManager;

public partial class SDKSupervisorDemo
{
    // Only the remote switch uses this client, so its certificate check touches nothing else.
    static readonly HttpClient switchClient = new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = CheckValidationResult },
        PooledConnectionLifetime = TimeSpan.Zero,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>One HTTPS POST of <paramref name="data"/> as the raw body; the answer text, or none on any failure.</summary>
    public static string? HttpPost(string? url, string data, int timeout)
    {
        try
        {
            if (string.IsNullOrEmpty(url)) throw new InvalidOperationException("remote switch endpoint not set");
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            var body = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
            body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
            request.Content = body;
            using var deadline = new CancellationTokenSource(timeout);
            using var response = switchClient.Send(request, HttpCompletionOption.ResponseContentRead, deadline.Token);
            response.EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream(deadline.Token), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception e)
        {
            Log.Error(e is OperationCanceledException ? "remote switch request timed out after " + timeout + " ms" : e.Message);
            return null;
        }
    }

    /// <summary>
    /// Standard validation (chain and host name), and for the endpoint's own host the pinned serial number.
    /// Roots in <see cref="ServicesSettings.ExtraTrustRoots"/> are trusted beside the system's.
    /// </summary>
    public static bool CheckValidationResult(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate is null) return false;
        if (errors == SslPolicyErrors.RemoteCertificateChainErrors) errors = ChainErrorsWithExtraRoots(certificate);
        if (errors != SslPolicyErrors.None) return false;

        string? host = EndpointHost();
        if (host is null || !certificate.Subject.Contains(host, StringComparison.OrdinalIgnoreCase)) return true;
        string? pin = ServicesSettings.RemoteSwitchSerial;
        return pin is not null && string.Equals(certificate.GetSerialNumberString().ToUpperInvariant(), pin, StringComparison.Ordinal);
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

    static string? EndpointHost() =>
        Uri.TryCreate(ServicesSettings.RemoteSwitchEndpoint, UriKind.Absolute, out var uri) ? uri.Host : null;
}
