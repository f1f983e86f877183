using G = GameDataUtils;

public partial class UIMain
{
    /// <summary>
    /// A car paid for whose wash never finished (the game was closed mid-wash) is washed again, one at a time:
    /// the first at start, the next when the garage comes back after it.
    /// </summary>
    void ResumeNextPaidWash(float delay = 0f)
    {
        var entry = G._userWashCarDataList.Find(e => e.isPay && !e.washFinish);
        if (entry is null) return;
        if (delay <= 0f) ResumeWash(entry);
        else GameController._instance?.mLogicScheduler.Schedule(() =>
        {
            if (entry.isPay && !entry.washFinish && GameObject.ActiveSelf) ResumeWash(entry);
        }, delay, "");
    }

    void ResumeWash(UserWashCarData entry)
    {
        GameObject.SetActive(false);
        SetItemScale();
        var wash = WashController._instance;
        wash?._washActor?.ChangeDirtySkin(entry.ID);
        wash?.StartAnimation();
        var scheduler = GameController._instance?.mLogicScheduler;
        if (scheduler is not null && scheduler.ContainsKey(PopInKey))
        {
            scheduler.UnSchedule(PopInKey);
            aniIndex = 0;
        }
    }
}
