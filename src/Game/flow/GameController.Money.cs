using System.Collections;
using CommonWorkFlow;

public partial class GameController
{
    const int MoneyAniSteps = 50;

    /// <summary>
    /// Counts a label up in 50 fixed-step steps of 2 × (amount / 100). With <paramref name="isCurrentMoney"/>
    /// this is what credits the player's money, so the last two digits of the amount are never paid.
    /// </summary>
    public void StartUpMoneyAni(BigInteger priceMoney, Label? goldText, bool isCurrentMoney, bool loss)
    {
        if (!isCurrentMoney) tempPriceMoney = BigInteger.Zero;
        var step = BigInteger.Divide(priceMoney, 100);
        StartCoroutine(MoneyAni(step, goldText, isCurrentMoney, loss));
    }

    IEnumerator MoneyAni(BigInteger step, Label? goldText, bool isCurrentMoney, bool loss)
    {
        var increment = step * 2;
        for (int index = MoneyAniSteps; ; index--)
        {
            if (isCurrentMoney)
            {
                GameDataUtils.CurrentMoney += increment;
                if (goldText is not null) goldText.Text = GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney);
                uiMain?.SetGoldText();
            }
            else
            {
                tempPriceMoney += increment;
                var text = GameDataUtils.getUnitOnePointString(tempPriceMoney);
                if (goldText is not null) goldText.Text = loss ? "<color=red>-" + text + "</color>" : text;
            }
            if (index <= 1) yield break;
            yield return new WaitForFixedUpdate();
        }
    }
}
