using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;

public partial class SDKSupervisorDemo
{
    public const string BTMarker = "/qo_bt";

    /// <summary>-1 until an answer was accepted; then the switch value, or 0 for an answer that failed verification.</summary>
    public volatile int isBT = -1;

    /// <summary>Requests that got no answer text.</summary>
    public volatile int reqBTFailTimes;

    public bool hasBTDir;
    public string? deviceId;
    public string? identifier;
    public string? productName;
    public Timer? configJobTimer;

    int tickRunning;
    volatile bool btTimerEnded;

    /// <summary>True once the request timer was disposed: no further request will be made.</summary>
    public bool BTTimerEnded => btTimerEnded;

    /// <summary>Starts the background switch request: first tick after 2 s, then every 5 s.</summary>
    public void initBT()
    {
        // Armed only once the fields the ticks read are in place.
        configJobTimer?.Dispose();
        configJobTimer = new Timer(GetBTConf, null, Timeout.Infinite, Timeout.Infinite);
        btTimerEnded = false;
        hasBTDir = HasMarker(ServicesSettings.ExternalStorageRootOrDefault);
        identifier = ServicesSettings.ApplicationIdentifier;
        productName = ServicesSettings.ProductName;
        GetDeviceId();
        if (string.IsNullOrEmpty(deviceId)) deviceId = DesktopDeviceId.Get();
        configJobTimer.Change(ServicesSettings.RemoteSwitchFirstDelayMs, ServicesSettings.RemoteSwitchPeriodMs);
    }

    public bool IsShowBT() => hasBTDir && isBT == 1;

    static bool HasMarker(string? root)
    {
        if (string.IsNullOrEmpty(root)) return false;
        string path = root.TrimEnd('/') + BTMarker;
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>One tick of the request timer, on a thread-pool thread.</summary>
    public void GetBTConf(object? a)
    {
        // A tick still waiting for its answer is not joined by another.
        if (Interlocked.Exchange(ref tickRunning, 1) == 1) return;
        try
        {
            Tick();
        }
        finally
        {
            Volatile.Write(ref tickRunning, 0);
        }
    }

    void Tick()
    {
        if (reqBTFailTimes > 2 || isBT != -1)
        {
            StopBT();
            return;
        }
        if (string.IsNullOrEmpty(ServicesSettings.RemoteSwitchEndpoint))
        {
            // The usual desktop case: there is nobody to ask, so the timer ends at once.
            Log.Info("remote switch endpoint not set; the switch stays off");
            StopBT();
            return;
        }
        try
        {
            string salt = ServicesSettings.RemoteSwitchSalt ?? "";
            var request = new JsonObject
            {
                ["deviceId"] = deviceId,
                ["packageName"] = identifier,
                ["timestamp"] = GetTimeStamp(),
                ["appName"] = productName,
            };
            long timestamp = long.Parse(request["timestamp"]!.GetValue<string>(), CultureInfo.InvariantCulture);
            request["sign"] = Md5(deviceId + "_" + identifier + "_" + productName + "_" + timestamp.ToString(CultureInfo.InvariantCulture) + "_" + salt);

            string? answer = HttpPost(ServicesSettings.RemoteSwitchEndpoint, EnReqStr(request.ToJsonString()) ?? "", 1000);
            if (string.IsNullOrEmpty(answer))
            {
                reqBTFailTimes++;
                return;
            }
            StopBT();

            string? text = DeRespStr(answer);
            if (string.IsNullOrEmpty(text)) return;
            if (ReadAnswer(text, salt) is int value) isBT = value;
        }
        catch (Exception e)
        {
            Log.Error("remote switch answer not read: " + e.Message);
        }
    }

    // The switch value of an unscrambled answer: its own, or 0 when it fails verification; none when it says no.
    // An answer of the wrong shape throws with a message that names what is wrong.
    int? ReadAnswer(string text, string salt)
    {
        JsonNode? parsed;
        try
        {
            parsed = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            throw new FormatException("not JSON: " + LogQuote.Of(text));
        }
        if (parsed is not JsonObject reply) throw new FormatException("a JSON " + LogQuote.Kind(parsed) + ", not an object: " + LogQuote.Of(text));
        if (JsonField.Whole(reply, "result") != 1) return null;

        var config = reply["config"] as JsonObject
            ?? throw new FormatException(reply.ContainsKey("config") ? "\"config\" is " + LogQuote.Json(reply["config"]) + ", not an object" : "answer without \"config\"");
        string? replyDevice = config.GetString("deviceId");
        string? replyPackage = config.GetString("packageName");
        long replyTime = JsonField.Long(config, "timestamp");
        int replyBT = JsonField.Whole(config, "isBT");
        string expected = Md5(replyDevice + "_" + replyPackage + "_" + replyTime.ToString(CultureInfo.InvariantCulture) + "_" + replyBT.ToString(CultureInfo.InvariantCulture) + "_" + salt);

        string? refused = Mismatch(config, "deviceId", deviceId) ?? Mismatch(config, "packageName", identifier) ?? Mismatch(config, "sign", expected);
        if (refused is null) return replyBT;
        Log.Error("remote switch answer refused: " + refused);
        return 0;
    }

    // Compared ignoring case; a field of another kind cannot match.
    static string? Mismatch(JsonObject config, string key, string? wanted)
    {
        string? text = config.GetString(key);
        if (text is null) return "\"" + key + "\" is " + LogQuote.Json(config[key]) + ", not a text";
        return string.Equals(wanted, text, StringComparison.OrdinalIgnoreCase) ? null : "its \"" + key + "\" does not match";
    }

    void StopBT()
    {
        btTimerEnded = true;
        try
        {
            configJobTimer?.Dispose();
        }
        catch (Exception e)
        {
            Log.Error("remote switch timer not disposed: " + e);
        }
    }
}
