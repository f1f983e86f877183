using System.Collections;
using System.Globalization;
using System.Net.NetworkInformation;
using CommonWorkFlow.SDKManager;

namespace CommonWorkFlow;

/// <summary>Network time: the Date header of the time server's answer, handed over as universal time.</summary>
public class WebRequestMonitor : Component
{
    /// <summary>The request in flight, or the last one sent.</summary>
    public WebGetRequest? _webRequest;

    /// <summary>The last date read from a Date header.</summary>
    public DateTime dt;

    /// <summary>Whether the device reports a network; tests replace it.</summary>
    public Func<bool> isReachable = NetworkInterface.GetIsNetworkAvailable;

    public void GetGMTUniversalTime(Callback? startWebRequset, Callback<DateTime>? finishWebRequset, Callback? Error) =>
        baseRequset(ServicesSettings.TimeServerAddress, startWebRequset, () =>
        {
            if (finishWebRequset is not null && ReadDate() is DateTime time) finishWebRequset(time);
        }, Error);

    /// <summary>The same, as "yyyy/M/d/h/m/s" text (12-hour clock, no leading zeros, no AM/PM).</summary>
    public void GetGMTUniversalTime(Callback? startWebRequset, Callback<string>? finishWebRequset, Callback? Error) =>
        baseRequset(ServicesSettings.TimeServerAddress, startWebRequset, () =>
        {
            if (finishWebRequset is not null && ReadDate() is DateTime time)
                finishWebRequset(time.ToString("yyyy'/'M'/'d'/'h'/'m'/'s", CultureInfo.InvariantCulture));
        }, Error);

    void baseRequset(string? url, Callback? startWebRequset, Callback? finishWebRequset, Callback? Error)
    {
        startWebRequset?.Invoke();
        if (!isReachable())
        {
            Error?.Invoke();
            Log.Error("该设备无网络连接");
            return;
        }
        if (string.IsNullOrEmpty(url))
        {
            Error?.Invoke();
            Log.Error("network time server not set");
            return;
        }
        StartCoroutine(WebRequset(url, finishWebRequset, Error));
    }

    IEnumerator WebRequset(string url, Callback? netCb, Callback? netCbError)
    {
        var request = new WebGetRequest(url);
        _webRequest = request;
        while (!request.IsDone) yield return null;
        if (request.IsNetworkError)
        {
            netCbError?.Invoke();
            Log.Error("----------- 请求出错网络超时 系统错误 ---------------");
            yield break;
        }
        netCb?.Invoke();
    }

    // Universal time of the latest request's Date header; none when it has none.
    DateTime? ReadDate()
    {
        string? header = _webRequest?.GetResponseHeader("date");
        if (string.IsNullOrEmpty(header)) return null;
        // A malformed header is reported and ignored rather than thrown into the frame.
        if (!DateTime.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.None, out dt))
        {
            Log.Error("Date header \"" + header + "\" is not a date");
            return null;
        }
        return dt.ToUniversalTime();
    }
}
