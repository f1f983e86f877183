namespace CommonWorkFlow.SDKManager;

/// <summary>The two outside analytics services, as far as the game uses them.</summary>
public interface IAnalyticsServices
{
    /// <summary>Starts the channel analytics service.</summary>
    void StartChannel(string? appKey, string? channel);

    /// <summary>Initialises the design-event analytics service. The secret key is the service's alone.</summary>
    void InitializeDesign(string? gameKey, string? secretKey);

    void DesignEvent(string eventText);

    void DesignEvent(string eventText, float value);

    /// <summary>Custom dimension 01 of the design-event service; accepted before its initialisation.</summary>
    void SetCustomDimension01(string value);
}
