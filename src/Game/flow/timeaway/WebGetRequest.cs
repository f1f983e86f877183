namespace CommonWorkFlow;

/// <summary>One HTTP GET in flight: started at once, polled from the main thread, its headers read when done.</summary>
public sealed class WebGetRequest
{
    static readonly HttpClient sharedClient = new();

    readonly Task<Dictionary<string, string>> headers;

    public WebGetRequest(string url) : this(url, sharedClient) { }

    internal WebGetRequest(string url, HttpClient client)
    {
        Url = url;
        headers = ReadHeaders(client, url);
    }

    public string Url { get; }

    public bool IsDone => headers.IsCompleted;

    /// <summary>Done without a response: no connection, a time-out, a bad address.</summary>
    public bool IsNetworkError => headers.IsCompleted && !headers.IsCompletedSuccessfully;

    public string? Error => headers.Exception?.GetBaseException().Message;

    /// <summary>A response header (any letter case); none before it is done, after a network error, or when absent.</summary>
    public string? GetResponseHeader(string name) =>
        headers.IsCompletedSuccessfully && headers.Result.TryGetValue(name, out var value) ? value : null;

    // Only the headers are wanted: the response is let go as soon as they are copied, so its connection
    // goes back at once instead of being held until the response is collected.
    static async Task<Dictionary<string, string>> ReadHeaders(HttpClient client, string url)
    {
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) found[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) found.TryAdd(name, string.Join(", ", values));
        return found;
    }
}
