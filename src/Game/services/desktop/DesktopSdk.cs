using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Our own native SDK for the desktop, behind the same seam as a phone's: the field "params" and every
/// command the game sends, with the argument types a phone's SDK takes. Advertisements are in-game overlays;
/// replies are queued as JSON texts for the receiver object and delivered at the start of a frame.
/// </summary>
public sealed class DesktopSdk : INativeObject
{
    public const string ParamsField = "params";
    public const string ParamsFileName = "sdk_params.json";
    public const string HostObjectName = "DesktopNativeSDK";

    /// <summary>The parameters without a "sdk_params.json": design events on, nothing else, no secrets.</summary>
    public const string DefaultParams =
        "{\"isUseUmeng\":0,\"umengAppkey\":\"\",\"umengChannel\":\"desktop\",\"isUseGameAnalytics\":1," +
        "\"gameAnalyticsGamekey\":\"desktop\",\"gameAnalyticsSecretkey\":\"\",\"isCommonLog\":0," +
        "\"isShowReview\":0,\"reviewUrl\":\"\",\"bannerHeight\":0}";

    const int DefaultVibratorRate = 5;

    readonly Queue<int> waitingAds = new();
    GameObject? host;
    bool announced;

    /// <summary>The overlay of the current run; none before the first call or without a running engine.</summary>
    public DesktopAdOverlay? Overlay => Host()?.GetComponent<DesktopAdOverlay>();

    public DesktopVibration? Vibration => Host()?.GetComponent<DesktopVibration>();

    /// <summary>"aa" handed this object out: the first time, say which advertisements are ready.</summary>
    internal void Resolved()
    {
        Host();
        if (announced) return;
        announced = true;
        Availability(0, false);
        Availability(DesktopAdOverlay.Interstitial, true);
        Availability(DesktopAdOverlay.RewardedVideo, true);
    }

    public T? Get<T>(string fieldName)
    {
        if (fieldName != ParamsField) throw new NativeCallException("no native field " + fieldName);
        if (typeof(T) != typeof(string)) throw new NativeCallException("field " + fieldName + " is a string");
        return (T?)(object?)ReadParams();
    }

    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    public T? Call<T>(string methodName, params object?[] args)
    {
        object? result = Invoke(methodName, args);
        if (result is null) return default;
        if (result is T typed) return typed;
        throw new NativeCallException(methodName + " returns " + result.GetType().Name + ", not " + typeof(T).Name);
    }

    /// <summary>The parameter text: "sdk_params.json" of the data folder, or <see cref="DefaultParams"/> when there is none.
    /// A file that cannot be read, or one too big to be parameters, throws <see cref="IOException"/>.</summary>
    public static string ReadParams()
    {
        string? folder = ServicesSettings.DataFolder;
        if (string.IsNullOrEmpty(folder)) return DefaultParams;
        return OutsideTextFile.Read(Path.Combine(folder, ParamsFileName)) ?? DefaultParams;
    }

    object? Invoke(string method, object?[] args)
    {
        switch (method)
        {
            case "nh" when Takes(args): return 0;
            case "de" when Takes(args): return DesktopDeviceId.Get();
            case "ii" when Takes(args): return Quiet(method);
            case "jj" when Takes(args): return Quiet(method);
            case "showConsent" when Takes(args): return Quiet(method);
            case "vibrator" when Takes(args): return Vibrate(DefaultVibratorRate);
            case "vibrator" when Takes(args, typeof(int)): return Vibrate((int)args[0]!);
            case "cc" when Takes(args, typeof(string)): return ShowAd((string)args[0]!);
            case "dd" when Takes(args, typeof(string)): return Quiet(method);
            case "ff" when Takes(args, typeof(string)): return Quiet(method);
            case "hh" when Takes(args, typeof(string)): return Report(method, args);
            case "AdRequestEvent" when Takes(args, typeof(string), typeof(string)): return Report(method, args);
        }
        var types = string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
        throw new NativeCallException("no native method " + method + "(" + types + ")");
    }

    static bool Takes(object?[] args, params Type[] types)
    {
        if (args.Length != types.Length) return false;
        for (int i = 0; i < types.Length; i++)
            if (args[i] is null || args[i]!.GetType() != types[i]) return false;
        return true;
    }

    static object? Quiet(string method)
    {
        Log.Debug("desktop SDK: " + method);
        return null;
    }

    static object? Report(string method, object?[] args)
    {
        JsonLinesAnalytics.NativeReport(method, args);
        return null;
    }

    object? Vibrate(int rate)
    {
        Vibration?.Shake(rate);
        return null;
    }

    object? ShowAd(string request)
    {
        int adType;
        try
        {
            adType = JsonNode.Parse(request) is JsonObject jobj ? jobj.GetInt("adType") : -1;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Error("desktop SDK: unreadable advertisement request " + request + " (" + e.Message + ")");
            return null;
        }
        if (adType != DesktopAdOverlay.Interstitial && adType != DesktopAdOverlay.RewardedVideo)
        {
            Log.Debug("desktop SDK: no advertisement of type " + adType + " on the desktop");
            return null;
        }
        var overlay = Overlay;
        if (overlay is null)
        {
            // No engine to draw in: the advertisement ends unseen.
            Ended(new AdOverlayResult(adType, false));
            return null;
        }
        if (overlay.IsShowing) waitingAds.Enqueue(adType);
        else Play(overlay, adType);
        return null;
    }

    static void Play(DesktopAdOverlay overlay, int adType) =>
        overlay.Show(adType, adType == DesktopAdOverlay.RewardedVideo ? ServicesSettings.RewardedAdSeconds : ServicesSettings.InterstitialAdSeconds);

    void Ended(AdOverlayResult result)
    {
        if (result.AdType == DesktopAdOverlay.RewardedVideo)
            Reply(1, result.AdType, "reward", result.WatchedToEnd ? 1 : 0);
        Reply(2, result.AdType, "adPlayStatus", 0);
        Availability(result.AdType, true);
        var overlay = Overlay;
        if (overlay is not null && !overlay.IsShowing && waitingAds.Count > 0) Play(overlay, waitingAds.Dequeue());
    }

    static void Availability(int adType, bool hasAd) => Reply(0, adType, "hasAd", hasAd ? 1 : 0);

    static void Reply(int msgType, int adType, string key, int value)
    {
        var message = new JsonObject { ["function"] = "receivedAdMsg", ["msgType"] = msgType, ["adType"] = adType, [key] = value };
        NativeMessages.Post(ServicesSettings.MessageReceiverName, "ReceiveMessage", message.ToJsonString());
    }

    // The SDK's own object: it pumps the messages, shows the overlays and shakes. Remade for a new run.
    GameObject? Host()
    {
        if (host is not null && !host.IsDestroyed) return host;
        host = null;
        waitingAds.Clear();
        if (EngineRuntime.CurrentOrNull is null) return null;
        host = new GameObject(HostObjectName);
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<NativeMessagePump>();
        host.AddComponent<DesktopAdOverlay>().Finished += Ended;
        host.AddComponent<AdOverlayView>();
        host.AddComponent<DesktopVibration>();
        return host;
    }
}
