using System.Text.Json;
using System.Text.Json.Nodes;

public partial class SDKSupervisorDemo
{
    /// <summary>The remote parameters from the native side; none when it gave none.</summary>
    public static JsonObject? configParams;

    /// <summary>Cached "isCommonLog"; -1 until read.</summary>
    public static int isCommonLog = -1;

    /// <summary>Advertising and analytics do nothing until start-up has deployed the statistics.</summary>
    public static bool isInitSDK;

    // Parameters already reported as unusable: a read that keeps failing is said once, not at every read.
    static readonly HashSet<string> reportedParams = new();

    /// <summary>Reads the native side's "params" once; anything unreadable leaves the parameters none.</summary>
    public void GetConfigParam()
    {
        if (configParams is not null) return;
        string? text = null;
        try
        {
            text = sdkLogic?.Get<string>("params");
            if (string.IsNullOrEmpty(text)) return;
            JsonNode? parsed = JsonNode.Parse(text);
            if (parsed is JsonObject jobj) configParams = jobj;
            else Log.Error("remote parameters not read: a JSON " + LogQuote.Kind(parsed) + ", not an object: " + LogQuote.Of(text));
        }
        catch (JsonException e)
        {
            Log.Error("remote parameters not read: not JSON (" + LogQuote.Where(e) + "): " + LogQuote.Of(text));
        }
        catch (Exception e)
        {
            Log.Error("remote parameters not read: " + e.Message);
        }
    }

    /// <summary>Test mode: "isCommonLog" is 1.</summary>
    public static bool isTest()
    {
        if (isCommonLog == -1 && configParams is not null)
        {
            try
            {
                isCommonLog = configParams.GetInt("isCommonLog");
            }
            catch (Exception e) when (IsKindError(e))
            {
                if (reportedParams.Add("isCommonLog"))
                    Log.Error("get isCommonLog configParams error " + NotWhole("isCommonLog") + "; test mode off");
            }
        }
        return isCommonLog == 1;
    }

    public bool IsShowReview() =>
        configParams is null || !configParams.ContainsKey("isShowReview") || ParamInt("isShowReview", 1) != 0;

    public string? GetReviewUrl() => ParamText("reviewUrl");

    public bool IsUseUmeng() => ParamInt("isUseUmeng", 0) == 1;

    public string? GetUmengAppKey() => ParamText("umengAppkey");

    public string? GetUmengChannel() => configParams is null ? "" : ParamText("umengChannel");

    public bool IsUseGameAnalytics() => ParamInt("isUseGameAnalytics", 0) == 1;

    public string? GetGameAnalyticsGamekey() => ParamText("gameAnalyticsGamekey");

    public string? GetGameAnalyticsSecretkey() => ParamText("gameAnalyticsSecretkey", secret: true);

    public int GetBannerHeight() => ParamInt("bannerHeight", 0);

    // A parameter of the wrong kind must not stop start-up half way: it reads as if there were no parameters.
    static int ParamInt(string key, int withoutParams)
    {
        if (configParams is null) return withoutParams;
        try
        {
            return configParams.GetInt(key);
        }
        catch (Exception e) when (IsKindError(e))
        {
            if (reportedParams.Add(key)) Log.Error("remote parameter " + NotWhole(key) + "; read as if there were no parameters");
            return withoutParams;
        }
    }

    // A text of another kind reads as none, as it always has; it is said once. A secret's value stays out of the log.
    static string? ParamText(string key, bool secret = false)
    {
        if (configParams is null) return null;
        string? text = configParams.GetString(key);
        if (text is null && reportedParams.Add(key))
        {
            JsonNode? node = configParams[key];
            string what = secret ? "a JSON " + LogQuote.Kind(node) : LogQuote.Json(node);
            Log.Error("remote parameter \"" + key + "\" is " + what + ", not a text; read as none");
        }
        return text;
    }

    static string NotWhole(string key) => "\"" + key + "\" is " + LogQuote.Json(configParams?[key]) + ", not a whole number";

    static bool IsKindError(Exception e) => e is FormatException or InvalidCastException or OverflowException or InvalidOperationException or JsonException;
}
