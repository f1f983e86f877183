/*
 * Takes the place of the analytics services and keeps events and dimensions in lists for tests to
 * compare. It also writes to the journal it is given, so the order relative to other recorders
 * sharing it can be checked.
 */
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

/// <summary>Analytics services that keep what they were told, in the shared journal too.</summary>
public sealed class RecordingAnalytics(List<string> journal) : IAnalyticsServices
{
    public readonly List<string> Events = new();
    public readonly List<string> Dimensions = new();
    public bool SupervisorSetWhenDimensionSent;

    public void StartChannel(string? appKey, string? channel) => journal.Add("channel " + appKey + " " + channel);

    /// <summary>
    /// The secret key is left out of the journal.
    /// </summary>
    public void InitializeDesign(string? gameKey, string? secretKey) => journal.Add("design " + gameKey);

    public void DesignEvent(string eventText)
    {
        journal.Add("event " + eventText);
        Events.Add(eventText);
    }

    public void DesignEvent(string eventText, float value) => DesignEvent(eventText + "=" + value);

    public void SetCustomDimension01(string value)
    {
        journal.Add("dimension " + value);
        Dimensions.Add(value);
        // Captured at the moment of the call, because afterwards a test could no longer tell
        // whether the supervisor was already set.
        SupervisorSetWhenDimensionSent = SDKSupervisorDemo._ins is not null;
    }
}
