using CommonWorkFlow;

// Time away: the stamp is renewed when the player leaves, and measured when the game has the focus again;
// within a run, the time spent away also counts down the chest cool-down.
public partial class GameController
{
    // The chest cool-down is wall time: minutes spent minimised or in the background during a run count too.
    readonly CoolDownAway coolDownAway = new();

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
        coolDownAway.Paused(paused);
        if (!paused) return;
        SaveGatherTime();
        var loader = SDKSupervisorDemo._ins?._dBManager ?? FindObjectOfType<DBManager>(true);
        loader?.SaveData();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        coolDownAway.Focused(focused);
        if (focused) CheckOffline();
    }

    // Heard before the loader's quit save (this scene's objects are told first), so the cool-down it saves
    // already counts the time away of a game closed while minimised.
    protected override void OnApplicationQuit() => coolDownAway.Settle();
}
