using CommonWorkFlow;
using CommonWorkFlow.SoundManager;

// The four buttons: accept an offer, the next buyer (a video for the special one), double by video, finish.
public partial class UIOrder
{
    /// <summary>Seconds the finish button waits after an accept, while the money counts up.</summary>
    const float FinishDelay = 2f;

    static LogicScheduler? Scheduler => GameController._instance?.mLogicScheduler;

    static void Report(string text) => SDKSupervisorDemo.GADesignEvent_NoKey(text);

    void ButtonEventAdd()
    {
        soldAcceptButton?.OnClick.AddListener(OnAccept);
        soldNextButton?.OnClick.AddListener(OnNext);
        finishADSButton?.OnClick.AddListener(OnDouble);
        finishCommonButton?.OnClick.AddListener(OnFinish);
    }

    void OnAccept()
    {
        MSoundManager.PlayUISound(SoundLibrary.Cash, 1f);
        var finish = finishCommonButton?.GameObject;
        finish?.SetActive(false);
        Scheduler?.Schedule(() =>
        {
            if (finish.IsAlive()) finish!.SetActive(true);
        }, FinishDelay, "");
        SetObjActive(true);
        Report("Guide_4:" + (offerCount - 1));
    }

    void OnNext()
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        Report("Guide_5:" + (offerCount - 1));
        offerCount += 1;
        if (offerCount <= 3)
        {
            NextCard(SetOfferInfo);
            return;
        }
        Report("Specialoffer_click");
        SDKSupervisorDemo._ins?.ShowADS(2, 0, () =>
        {
            Report("Specialoffer_ADS:2");
            NextCard(SpecialOffer);
        }, null);
    }

    // The buyer leaves and the next card comes in with its offer. The offer buttons wait for it, so a second tap
    // can neither skip a buyer nor accept the offer that is leaving.
    void NextCard(Action showOffer)
    {
        BlockOffers(true);
        float length = 0f;
        if (orderAnimation?.GetClip(OrderClips.OrderBack) is { } clip && orderAnimation.Play(OrderClips.OrderBack)) length = clip.Length;
        Scheduler?.Schedule(() =>
        {
            ResetSpeak();
            OrderAniPlay();
            showOffer();
            BlockOffers(false);
        }, length, "");
    }

    void BlockOffers(bool blocked)
    {
        if (soldAcceptButton is not null) soldAcceptButton.Interactable = !blocked;
        if (soldNextButton is not null) soldNextButton.Interactable = !blocked;
    }

    void OnDouble()
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        Report("Doubleoffer_click");
        SDKSupervisorDemo._ins?.ShowADS(2, 0, Double, null);
    }

    // The money gets the profit a second time; the order settles once both count-ups are through. Until then
    // neither button can settle it again.
    void Double()
    {
        if (settled || doubling) return;
        doubling = true;
        Report("Doubleoffer_ADS:2");
        Report("Guide_7:2");
        if (finishADSButton is not null) finishADSButton.Interactable = false;
        if (finishCommonButton is not null) finishCommonButton.Interactable = false;
        var profit = Profit;
        GameController._instance?.StartUpMoneyAni(profit, goldText, true, false);
        CountProfitTo(profit * 2);
        Scheduler?.Schedule(() => FinishEvent(true), Time.DeltaTime * CountSteps + 1f, "");
    }

    void OnFinish()
    {
        if (settled || doubling) return;
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        Report("Guide_6:" + (offerCount - 1));
        FinishEvent(false);
    }
}
