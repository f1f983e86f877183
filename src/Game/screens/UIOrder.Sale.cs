using System.Collections;
using CommonWorkFlow.UIBase;
using G = GameDataUtils;

// The sale: the result view, the profit's count-up and settling the order.
public partial class UIOrder
{
    /// <summary>Steps of the count-ups, one per fixed step, as the money's own count-up takes.</summary>
    const int CountSteps = 50;

    static readonly WaitForFixedUpdate fixedStep = new();

    // The order settles once; while a doubled sale waits for its count-up, nothing else may settle it.
    bool settled, doubling;

    Coroutine? profitCount;
    BigInteger shownProfit;

    /// <summary>The offer view (<paramref name="isFinish"/> false) or the sale's result, which books the sale.</summary>
    void SetObjActive(bool isFinish)
    {
        foreach (var obj in finishImageObj) obj?.SetActive(isFinish);
        soldImageObj?.SetActive(!isFinish);
        soldButtonObj?.SetActive(!isFinish);
        finishButtonObj?.SetActive(isFinish);
        if (!isFinish) return;

        var profit = Profit;
        if (finishSellText is not null) finishSellText.Text = OrderTexts.SoldFor(SellPrice);
        if (finishBuyText is not null) finishBuyText.Text = OrderTexts.Paid(carData.carPrice);
        if (finishProfitTitle is not null) finishProfitTitle.Text = OrderTexts.ProfitTitle(profit);
        string coin = profit < 0 ? "dollarRed" : "dollarGreen";
        if (finishGoldImage is not null) finishGoldImage.Sprite = G.GetRes<Sprite>("Sprite/" + coin, coin, true);
        GameController._instance?.StartUpMoneyAni(profit, goldText, true, false);
        shownProfit = BigInteger.Zero;
        CountProfitTo(profit);
        OfferDouble(profit > 0);
    }

    // A video never costs money: a sale without profit has nothing to double, and finishing moves to the middle.
    void OfferDouble(bool offered)
    {
        finishADSButton?.GameObject.SetActive(offered);
        if (finishCommonButton?.Transform is RectTransform rect)
            rect.AnchoredPosition = offered ? AcceptPosition with { X = -AcceptPosition.X } : AcceptAlonePosition;
    }

    /// <summary>
    /// Counts the result's profit label from what it shows to <paramref name="target"/>; a later count replaces a
    /// running one, so the label always ends at the booked figure.
    /// </summary>
    void CountProfitTo(BigInteger target)
    {
        StopCoroutine(profitCount);
        profitCount = GameObject.ActiveInHierarchy ? StartCoroutine(CountProfit(shownProfit, target)) : null;
        if (profitCount is null) ShowProfit(target);
    }

    IEnumerator CountProfit(BigInteger from, BigInteger to)
    {
        for (int step = 1; ; step++)
        {
            ShowProfit(from + (to - from) * step / CountSteps);
            if (step >= CountSteps) yield break;
            yield return fixedStep;
        }
    }

    void ShowProfit(BigInteger amount)
    {
        shownProfit = amount;
        if (finishProfitText is not null) finishProfitText.Text = OrderTexts.Profit(amount);
    }

    /// <summary>
    /// Settles the order once: books the profit (twice it when doubled, negative for a loss) and the band for the
    /// slot, marks the slot sold and the wash finished, closes the screen, lowers the pillar and pops the garage in.
    /// </summary>
    void FinishEvent(bool isDouble)
    {
        if (settled) return;
        settled = true;
        bool endsGuide = G.isInNewPlayerGuide;
        G.isInNewPlayerGuide = false;
        peopleIndex = 0;
        int id = carData.ID;
        G.profit[id] = isDouble ? Profit * 2 : Profit;

        var garage = GameController._instance?.GetUIMain();
        garage?.SetGoldText();
        float t = WashController._instance?.BackAnimation(null) ?? 0f;
        garage?.SetCarState(id - G.currentGarageNumber * UIMain.SlotCount);
        garage?.CheckNextGarage();
        garage?.SetNextButtonShow();
        G.sellState[id] = level;
        if ((uint)id < (uint)G._userWashCarDataList.Count) G._userWashCarDataList[id].washFinish = true;
        else Log.Error("订单ID错误 " + id);

        PanelManager.instance.CloseCurrentPanel();
        garage?.SetItemLate(t);
        isRotate = false;
        // The guide ends with this sale: saved at once, so quitting now does not bring it back.
        if (endsGuide) SDKSupervisorDemo._ins?._dBManager?.SaveData();
    }
}
