using CommonWorkFlow.SDKManager;

/// <summary>
/// Passes every report on to the analytics services in use and tells the statistics about the chest game's
/// outcomes, which the game reports only as the events "Cash_win" and "Cash_lose".
/// </summary>
public sealed class CountingAnalytics(IAnalyticsServices inner, Action<bool> chestOutcome) : IAnalyticsServices
{
    public const string ChestWin = "Cash_win", ChestLoss = "Cash_lose";

    public IAnalyticsServices Inner => inner;

    public void StartChannel(string? appKey, string? channel) => inner.StartChannel(appKey, channel);

    public void InitializeDesign(string? gameKey, string? secretKey) => inner.InitializeDesign(gameKey, secretKey);

    public void DesignEvent(string eventText)
    {
        Count(eventText);
        inner.DesignEvent(eventText);
    }

    public void DesignEvent(string eventText, float value)
    {
        Count(eventText);
        inner.DesignEvent(eventText, value);
    }

    public void SetCustomDimension01(string value) => inner.SetCustomDimension01(value);

    void Count(string eventText)
    {
        if (eventText == ChestWin) chestOutcome(true);
        else if (eventText == ChestLoss) chestOutcome(false);
    }
}
