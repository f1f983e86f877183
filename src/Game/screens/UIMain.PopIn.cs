public partial class UIMain
{
    const string PopInKey = "CarItemWaitShow";

    /// <summary>Shows the screen again and pops its slots in one after another; their taps wait <paramref name="aniTime"/> seconds.</summary>
    public void SetItemLate(float aniTime)
    {
        GameObject.SetActive(true);
        var scheduler = GameController._instance?.mLogicScheduler;
        if (scheduler is not null && scheduler.ContainsKey(PopInKey))
        {
            scheduler.UnSchedule(PopInKey);
            aniIndex = 0;
        }
        foreach (var item in allCarItem)
        {
            if (item is null) continue;
            item.StopAnimation();
            if (littleGameAnimation is { IsPlaying: true }) littleGameAnimation.Stop();
            item.AllShow();
        }
        SetItemScale();
        CarItemWaitShow();
        littleGameAniPlay();
        foreach (var item in allCarItem) item?.SetButton(aniTime);
        ResumeNextPaidWash(delay: aniTime);
    }

    // Each slot starts a third of a clip after the one before.
    void CarItemWaitShow()
    {
        if (allCarItem[aniIndex] is not { } item) return;
        float length = item.animationPlay();
        aniIndex++;
        var scheduler = GameController._instance?.mLogicScheduler;
        if (aniIndex < SlotCount)
        {
            scheduler?.Schedule(CarItemWaitShow, length / 3f, PopInKey);
        }
        else
        {
            scheduler?.UnSchedule(PopInKey);
            aniIndex = 0;
        }
    }
}
