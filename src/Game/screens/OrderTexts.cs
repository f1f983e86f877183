using G = GameDataUtils;

/// <summary>The order screen's texts through the language table; the Chinese rows read "订单1/3", "(购买价:90K)", "售价:…", "买价:…".</summary>
public static class OrderTexts
{
    public static string OfferNumber(int offerCount) => LanguageText.Format("order_count", "订单{0}/3", offerCount);

    public static string Special() => LanguageText.Get("order_special", "特殊订单");

    public static string Cost(BigInteger carPrice) => LanguageText.Format("order_cost", "(购买价:{0})", G.getUnitOnePointString(carPrice));

    public static string SoldFor(BigInteger sellPrice) => LanguageText.Format("order_sold_for", "售价:{0}", G.getUnitOnePointString(sellPrice));

    public static string Paid(BigInteger carPrice) => LanguageText.Format("order_paid", "买价:{0}", G.getUnitOnePointString(carPrice));

    /// <summary>The sale's profit as the result shows it: a loss in red with its minus, a gain with its plus.</summary>
    public static string Profit(BigInteger amount)
    {
        var text = G.getUnitOnePointString(BigInteger.Abs(amount));
        if (amount < 0) return "<color=red>-" + text + "</color>";
        return amount > 0 ? "+" + text : text;
    }

    public static string ProfitTitle(BigInteger amount) =>
        amount < 0 ? LanguageText.Get("garage_loss", "亏损:") : LanguageText.Get("garage_profit", "利润:");
}
