namespace CommonWorkFlow;

/// <summary>One HTTP GET in flight: started at once, polled from the main thread, its headers read when done.</summary>
public sealed class WebGetRequest
{
    static readonly HttpClient client = new();

    readonly Task<HttpResponseMessage> response;

    public WebGetRequest(string url)
    {
        Url = url;
        response = client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
    }

    public string Url { get; }

    public bool IsDone => response.IsCompleted;

    /// <summary>Done without a response: no connection, a time-out, a bad address.</summary>
    public bool IsNetworkError => response.IsCompleted && !response.IsCompletedSuccessfully;

    public string? Error => response.Exception?.GetBaseException().Message;

    /// <summary>A response header (any letter case); none before it is done, after a network error, or when absent.</summary>
    public string? GetResponseHeader(string name)
    {
        if (!response.IsCompletedSuccessfully) return null;
        var message = response.Result;
        if (message.Headers.TryGetValues(name, out var values) || message.Content.Headers.TryGetValues(name, out values))
            return string.Join(", ", values);
        return null;
    }
}
