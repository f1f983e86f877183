using CommonWorkFlow;

// Time away: the stamp is renewed when the player leaves, and measured when the game has the focus again.
public partial class GameController
{
    public void SaveGatherTime() => TimeAwayStamp.Save();

    /// <summary>Seconds since the player last left; 0 without a stamp.</summary>
    public long CheckOffLineTips() => TimeAwayStamp.SecondsAway();

    public long NowTimeIndex() => TimeAwayStamp.NowTimeIndex();

    public long NetTimeIndex(DateTime datetime) => TimeAwayStamp.NetTimeIndex(datetime);

    void CheckOffline()
    {
        if (!GuideIsFinish("OnShelvesBtn")) return;
        if (TimeAwayStamp.Read() is not long stamp) return;
        GameDataUtils.timeD_value = TimeAwayStamp.NowTimeIndex() - stamp;
        if (SDKSupervisorDemo._ins is { ADSPlaying: true }) return;
        if (GameDataUtils.isShowGuidedScore) return;
        if (GameDataUtils.timeD_value >= TimeAwayStamp.MaxSeconds) GameDataUtils.timeD_value = TimeAwayStamp.MaxSeconds;
        SaveGatherTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SaveGatherTime();
        var loader = SDKSupervisorDemo._ins?._dBManager ?? FindObjectOfType<DBManager>(true);
        loader?.SaveData();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) CheckOffline();
    }
}
