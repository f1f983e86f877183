/*
 * Moves the garage screen between unlocked garages and opens the next one. The arrows and the
 * unlock buttons end in much the same redraw: the garage number in GameDataUtils changes first,
 * then slots, title, arrows, unlock button and banner are refreshed from it. The price tiers that
 * draw the button and those that handle its click are computed separately and have to agree.
 */
using CommonWorkFlow.SoundManager;
using G = GameDataUtils;

public partial class UIMain
{
    /// <summary>The first garage still locked; 0 when all are unlocked.</summary>
    int GetUnlockIndex()
    {
        for (int i = 0; i < G.garageLockDic.Count; i++)
            if (!G.garageLockDic[i]) return i;
        // Zero never equals the viewed garage plus one while garage numbers start at 0, so with
        // everything unlocked neither the next button nor the banner is offered.
        return 0;
    }

    void CheckButtonEnable()
    {
        int garage = G.currentGarageNumber;
        left?.GameObject.SetActive(garage != 0);
        // The count is tested first, so no lookup is made past the last garage; true in the
        // dictionary means unlocked.
        right?.GameObject.SetActive(garage + 1 < G.garageLockDic.Count && G.garageLockDic[garage + 1]);
    }

    /// <summary>The next-garage button shows only on the last unlocked garage.</summary>
    void SetNextButtonEnable()
    {
        bool show = GetUnlockIndex() == G.currentGarageNumber + 1;
        if (show) SetNextButtonShow();
        current_NextGarage?.GameObject.SetActive(show);
    }

    /// <summary>With every slot of the last unlocked garage sold, the banner offers the next garage in place of the slots.</summary>
    public void CheckNextGarage()
    {
        int start = G.currentGarageNumber * SlotCount;
        // Car keys run on across garages: garage 1 covers 6 to 11. One slot that is missing from
        // the list or not sold brings the slots back and hides the banner.
        for (int key = start; key < start + SlotCount; key++)
        {
            if (G.carStateList.TryGetValue(key, out var s) && s == ItemState.sell) continue;
            currentGarageObj?.SetActive(true);
            unLockGarageObj?.SetActive(false);
            return;
        }
        if (GetUnlockIndex() != G.currentGarageNumber + 1) return;
        if (unLockText is not null) unLockText.Text = GarageTexts.GarageComplete(G.currentGarageNumber + 1);
        currentGarageObj?.SetActive(false);
        unLockGarageObj?.SetActive(true);
    }

    /// <summary>
    /// The look of both unlock buttons, by the figure a click compares the money with: payable, payable by a video
    /// (8/10 of it is there), or locked.
    /// </summary>
    public void SetNextButtonShow()
    {
        var target = G.garageData;
        bool payable = target <= G.CurrentMoney;
        // With a price of 1000, money from 800 to 999 gets the video look, 1000 the payable one
        // and 799 the lock. UnlockNextGarage repeats these comparisons, so a changed share has to
        // change there too.
        if (!payable && target * 8 / 10 <= G.CurrentMoney)
        {
            nextImageSprite = Sprite("_ADSUnlock");
            SetUnlockLook(nextImageSprite, null, priceShown: false);
            return;
        }
        nextImageSprite = Sprite(payable ? "_canUnlock" : "_lock");
        nextGoldImageSprite = Sprite(payable ? "dollarGreen" : "dollarRed");
        SetUnlockLook(nextImageSprite, nextGoldImageSprite, priceShown: true);
        SetGarageUpPrice();
    }

    void SetUnlockLook(Sprite? button, Sprite? coin, bool priceShown)
    {
        if (current_NextImage is not null) current_NextImage.Sprite = button;
        if (unlock_NextImage is not null) unlock_NextImage.Sprite = button;
        foreach (var image in new[] { current_GoldImage, unlock_GoldImage })
        {
            if (image is null) continue;
            if (coin is not null) image.Sprite = coin;
            image.GameObject.SetActive(priceShown);
        }
        current_GoldText?.GameObject.SetActive(priceShown);
        unlock_GoldText?.GameObject.SetActive(priceShown);
        SetVideoCaptions(!priceShown);
    }

    static Sprite? Sprite(string name) => G.GetRes<Sprite>("Sprite/" + name, name, true);

    void ButtonClickEvent()
    {
        left?.OnClick.AddListener(() => StepGarage(-1));
        right?.OnClick.AddListener(() => StepGarage(1));
        littleGame?.OnClick.AddListener(OnChestButton);
        current_NextGarage?.OnClick.AddListener(UnlockNextGarage);
        unlock_NextGarage?.OnClick.AddListener(UnlockNextGarage);
    }

    void StepGarage(int by)
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        // There is no range check here: CheckButtonEnable hides the arrow that would lead below 0
        // or into a locked garage.
        G.currentGarageNumber += by;
        SetItemLate(1f);
        SetCurrentGarageText();
        CheckButtonEnable();
        SetNextButtonEnable();
        CheckNextGarage();
    }

    void UnlockNextGarage()
    {
        if (G.CurrentMoney >= G.garageData)
        {
            MSoundManager.PlayUISound(SoundLibrary.Cash, 1f);
            G.CurrentMoney -= G.garageData;
            SetGoldText();
            UnlockSteps();
        }
        else if (G.CurrentMoney >= G.garageData * 8 / 10)
        {
            MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
            SDKSupervisorDemo.GADesignEvent_NoKey("Unlockgarage_click");
            // Nothing is subtracted on this path. The unlock runs from the callback, so until that
            // is called money and garage stay as they were.
            SDKSupervisorDemo._ins?.ShowADS(2, 0, () =>
            {
                SDKSupervisorDemo.GADesignEvent_NoKey("Unlockgarage_ADS:2");
                SetGoldText();
                UnlockSteps();
            }, null);
        }
        else
        {
            goldAniPlay();
        }
    }

    // The view moves to the new garage, and the one after it costs twice as much.
    void UnlockSteps()
    {
        // Adding one reaches the first locked garage only when the viewed garage is the last
        // unlocked one, which SetNextButtonEnable tests before showing its button.
        G.currentGarageNumber += 1;
        G.CheckCarCount();
        if (G.currentGarageNumber < G.garageLockDic.Count) G.garageLockDic[G.currentGarageNumber] = true;
        // Doubled before the redraw below, which reads it: money 1500 and price 1000 leave 500
        // against 2000, so the next button comes up locked.
        G.garageData *= 2;
        SetItemLate(1f);
        SetCurrentGarageText();
        SetGarageUpPrice();
        CheckButtonEnable();
        SetNextButtonEnable();
        CheckNextGarage();
    }
}
