using System.Text.Json.Nodes;
using CommonWorkFlow;

public partial class SDKSupervisorDemo
{
    bool m_ADSPlaying;
    bool m_HasBanner;
    bool m_HasScreenADS;
    public bool m_HasVideoADS;
    int m_AdPlace;

    /// <summary>The pending reward action: run at most once, then cleared.</summary>
    Callback? _isfinish;

    public int ScreenASDShowCD = 30;
    public bool CanScreenASDShow = true;

    /// <summary>A video or interstitial was asked for and its end has not been reported yet.</summary>
    public bool ADSPlaying { get => m_ADSPlaying; set => m_ADSPlaying = value; }
    public bool HasBanner { get => m_HasBanner; set => m_HasBanner = value; }
    public bool HasScreenADS { get => m_HasScreenADS; set => m_HasScreenADS = value; }
    public bool HasVideoADS { get => m_HasVideoADS; set => m_HasVideoADS = value; }
    public int AdPlace { get => m_AdPlace; set => m_AdPlace = value; }

    /// <summary>True while a reward action waits for its report.</summary>
    public bool HasPendingReward => _isfinish is not null;

    public void ShowADS(int adType, int adPlace) => ShowADS(adType, adPlace, null, null);

    /// <summary>Asks the native side for an advertisement; <paramref name="isfinish"/> runs once, when it is rewarded.</summary>
    public void ShowADS(int adType, int adPlace, Callback? isfinish, JsonObject? EventJson)
    {
        if (!isInitSDK) return;
        m_AdPlace = adPlace;
        if (isfinish is not null) _isfinish = isfinish;
        switch (adType)
        {
            case 2:
                ADSPlaying = true;
                HasVideoADS = false;
                break;
            case 1:
                ADSPlaying = true;
                HasScreenADS = false;
                break;
            case 0:
                HasBanner = false;
                break;
        }
        var request = new JsonObject { ["adType"] = adType, ["adPlace"] = adPlace };
        if (EventJson is not null) request["eventJsonStr"] = EventJson.DeepClone();
        DeployFunc("cc", request.ToJsonString());
    }

    /// <summary>Status reports of the native side: availability, reward, play status.</summary>
    public void receivedAdMsg(JsonObject jobj)
    {
        if (!TryAdField(jobj, "msgType", out int msgType) || !TryAdField(jobj, "adType", out int adType)) return;
        switch (msgType)
        {
            case 0:
                if (!TryAdField(jobj, "hasAd", out int hasAd)) return;
                SetADSState(adType, hasAd != 0);
                break;
            case 1:
                if (!TryAdField(jobj, "reward", out int reward) || reward == 0) return;
                try
                {
                    RunReward();
                }
                finally
                {
                    ADSPlaying = false;
                }
                break;
            case 2:
                if (!TryAdField(jobj, "adPlayStatus", out int status)) return;
                if (status == 0)
                {
                    ADSPlaying = false;
                    if (adType == 1) RunReward();
                    // A video that ended unrewarded must not pay out later, at the next interstitial's end.
                    else if (adType == 2) _isfinish = null;
                }
                GADesignEvent_NoKey("Foma_Interstitial:1");
                break;
        }
    }

    // A field of the wrong kind drops the whole report with one line, before any of it takes effect.
    static bool TryAdField(JsonObject jobj, string key, out int value)
    {
        try
        {
            value = jobj.GetInt(key);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            value = 0;
            Log.Error("receivedAdMsg: \"" + key + "\" is " + LogQuote.Json(jobj[key]) + ", not a whole number; the report is dropped: " + LogQuote.Of(jobj.ToJsonString()));
            return false;
        }
    }

    // Cleared before it runs, so an action that asks for another advertisement keeps its own.
    void RunReward()
    {
        var action = _isfinish;
        if (action is null) return;
        _isfinish = null;
        action();
    }

    public void SetADSState(int adType, bool state)
    {
        switch (adType)
        {
            case 0: HasBanner = state; break;
            case 1: HasScreenADS = state; break;
            case 2: HasVideoADS = state; break;
        }
    }

    public void RemoveADS() => DeployFunc("dd", new JsonObject { ["adType"] = 0 }.ToJsonString());

    public void UnlockForADS(string level) => DeployFunc("ff", level);

    /// <summary>One second of the interstitial cool-down.</summary>
    public void loopAdsShowCD()
    {
        ScreenASDShowCD--;
        if (ScreenASDShowCD > 0)
        {
            GameController._instance?.mLogicScheduler.Schedule(loopAdsShowCD, 1f, "loopAdsShowCD");
            return;
        }
        CanScreenASDShow = true;
        ScreenASDShowCD = 30;
    }

    // Hooks of another platform.
    public void RemoveBanner() { }
    public int CaculateUnluck() => 0;
    public static void ShowIOSAdvertisement(int adType, Callback? finish) { }
    public void RewardVedioLoaded(string adsStr) { }
    public void RewardVedioFinished(bool isFinish) { }
}
