using System.Globalization;
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;

public partial class SDKSupervisorDemo
{
    public static string[] TTKeyArray = ["lev", "ad_type", "ad_position"];
    public static string[] TTValueArray = ["", "vedio", ""];

    /// <summary>Sends a design event as it stands; the call every screen uses.</summary>
    public static void GADesignEvent_NoKey(string strArgs)
    {
        if (isInitSDK) NewDesignEvent(strArgs);
    }

    /// <summary>Sends the event text of the statistics table's row <paramref name="strArgs"/>, with ":" + each argument.</summary>
    public static void GADesignEvent(string strArgs, string[]? args)
    {
        if (!isInitSDK) return;
        args ??= [];
        if (!GameDataUtils.statisticsDatas.TryGetValue(strArgs, out var row))
        {
            Log.Error(strArgs + "   ----------错误不存在 key -------------" + (args.Length >= 1 ? args[0] : ""));
            return;
        }
        string text = row.KeyValue;
        foreach (string a in args) text = text + ":" + a;
        NewDesignEvent(text);
    }

    /// <summary>A design event with a value, straight to the service.</summary>
    public static void GADesignEvent(string strArgs, float eventValue) => AnalyticsServices.Current.DesignEvent(strArgs, eventValue);

    static void NewDesignEvent(string strEnd)
    {
        if (isTest()) Log.Error(strEnd + "   ----------测试数据-------------");
        AnalyticsServices.Current.DesignEvent(strEnd);
    }

    /// <summary>Whole seconds since 1970-01-01 UTC, rounded half to even.</summary>
    public static string GetTimeStamp()
    {
        double seconds = (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        return ((long)Math.Round(seconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
    }

    public void FBDataPurchase(float price, int state) =>
        DeployFunc("hh", "{\"type\":\"purchase\",\"price\":" + price.ToString("G", CultureInfo.InvariantCulture) + ",\"status\":" + Int(state) + "}");

    public void FBDataLevel(int level) => DeployFunc("hh", "{\"type\":\"level\",\"level\":\"" + Int(level) + "\"}");

    public void FBDataTrutorial(int success) => DeployFunc("hh", "{\"type\":\"trutorial\",\"success\":" + Int(success) + "}");

    public void FBDataUnlock(int line) => DeployFunc("hh", "{\"type\":\"unlock\",\"line\":" + Int(line) + "}");

    public void log2TT(string eventName, string[] keyArray, string[] valueArray)
    {
        var jobj = new JsonObject();
        for (int i = 0; i < keyArray.Length; i++) jobj[keyArray[i]] = valueArray[i];
        DeployFunc("AdRequestEvent", eventName, jobj.ToJsonString());
    }

    /// <summary>The advertisement attributes with <paramref name="value"/> as the position; sent unless the native side is to get them with the request.</summary>
    public JsonObject log2TTFixedADS(string eventName, string value, bool SendInJava)
    {
        TTValueArray[2] = value;
        var jobj = new JsonObject();
        for (int i = 0; i < TTKeyArray.Length; i++) jobj[TTKeyArray[i]] = TTValueArray[i];
        if (!SendInJava) DeployFunc("AdRequestEvent", eventName, jobj.ToJsonString());
        return jobj;
    }

    public static void Event_Headlines(string eventName, string JsonStr) { }

    static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
