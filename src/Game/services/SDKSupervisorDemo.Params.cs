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

    /// <summary>Reads the native side's "params" once; anything unreadable leaves the parameters none.</summary>
    public void GetConfigParam()
    {
        if (configParams is not null) return;
        try
        {
            string? text = sdkLogic?.Get<string>("params");
            if (string.IsNullOrEmpty(text)) return;
            if (JsonNode.Parse(text) is JsonObject parsed) configParams = parsed;
            else Log.Error("remote parameters are not a JSON object: " + text);
        }
        catch (Exception e)
        {
            Log.Error("remote parameters not read: " + e);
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
            catch (Exception e)
            {
                Log.Error("get isCommonLog configParams error " + e.Message);
            }
        }
        return isCommonLog == 1;
    }

    public bool IsShowReview() =>
        configParams is null || !configParams.ContainsKey("isShowReview") || ParamInt("isShowReview", 1) != 0;

    public string? GetReviewUrl() => configParams?.GetString("reviewUrl");

    public bool IsUseUmeng() => ParamInt("isUseUmeng", 0) == 1;

    public string? GetUmengAppKey() => configParams?.GetString("umengAppkey");

    public string? GetUmengChannel() => configParams is null ? "" : configParams.GetString("umengChannel");

    public bool IsUseGameAnalytics() => ParamInt("isUseGameAnalytics", 0) == 1;

    public string? GetGameAnalyticsGamekey() => configParams?.GetString("gameAnalyticsGamekey");

    public string? GetGameAnalyticsSecretkey() => configParams?.GetString("gameAnalyticsSecretkey");

    public int GetBannerHeight() => ParamInt("bannerHeight", 0);

    // A parameter of the wrong kind must not stop start-up half way: it reads as if there were no parameters.
    static int ParamInt(string key, int withoutParams)
    {
        if (configParams is null) return withoutParams;
        try
        {
            return configParams.GetInt(key);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or InvalidOperationException or JsonException)
        {
            Log.Error("remote parameter \"" + key + "\" unreadable (" + e.Message + ")");
            return withoutParams;
        }
    }
}
