using System.Globalization;
using System.Text.Json.Nodes;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Desktop analytics: one JSON object per line in "analytics.jsonl" in the data folder. Secret keys never
/// reach the file. Without a data folder the events go nowhere.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsServices
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The file events are appended to; none without a data folder.</summary>
    public static string? FilePath =>
        ServicesSettings.DataFolder is { Length: > 0 } folder ? Path.Combine(folder, FileName) : null;

    public void StartChannel(string? appKey, string? channel)
    {
        var line = Line("channelStart");
        line["appKey"] = appKey;
        line["channel"] = channel;
        Write(line);
    }

    public void InitializeDesign(string? gameKey, string? secretKey)
    {
        var line = Line("designStart");
        line["gameKey"] = gameKey;
        line["hasSecretKey"] = !string.IsNullOrEmpty(secretKey);
        Write(line);
    }

    public void DesignEvent(string eventText)
    {
        var line = Line("design");
        line["event"] = eventText;
        Write(line);
    }

    public void DesignEvent(string eventText, float value)
    {
        var line = Line("design");
        line["event"] = eventText;
        line["value"] = value;
        Write(line);
    }

    public void SetCustomDimension01(string value)
    {
        var line = Line("dimension01");
        line["value"] = value;
        Write(line);
    }

    /// <summary>A report the game sends the native SDK ("hh", "AdRequestEvent"), kept beside the events.</summary>
    public static void NativeReport(string method, object?[] args)
    {
        var values = new JsonArray();
        foreach (var arg in args) values.Add(arg is int n ? JsonValue.Create(n) : JsonValue.Create(arg?.ToString()));
        var line = Line("native");
        line["method"] = method;
        line["args"] = values;
        Write(line);
    }

    static JsonObject Line(string kind) => new()
    {
        ["time"] = Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
        ["kind"] = kind,
    };

    static void Write(JsonObject line)
    {
        string? path = FilePath;
        if (path is null) return;
        try
        {
            File.AppendAllText(path, line.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("analytics line not written to \"" + path + "\": " + e.Message);
        }
    }
}
