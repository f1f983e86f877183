namespace CommonWorkFlow.SDKManager;

/// <summary>The analytics services in use; on the desktop, JSON lines in the data folder.</summary>
public static class AnalyticsServices
{
    public static IAnalyticsServices Current { get; set; } = new JsonLinesAnalytics();
}
