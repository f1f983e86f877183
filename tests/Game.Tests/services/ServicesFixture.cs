using CommonWorkFlow.SDKManager;
using Game.Tests.Economy;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine with the shipped tables, a manual clock, recording analytics and a log sink, and either a
/// recording native side or the desktop stand-in. Every static the services touch is put back on dispose.
/// </summary>
public class ServicesFixture : EconomyState
{
    public readonly List<string> Journal = new();
    public readonly RecordingAnalytics Analytics;
    public readonly MemoryLogSink LogSink = new();
    public readonly ManualClock Clock = new(new DateTime(2024, 3, 2, 10, 0, 0, DateTimeKind.Local));
    public readonly string DataFolder = Path.Combine(Path.GetTempPath(), "services-tests-" + Guid.NewGuid().ToString("N"));

    readonly IDisposable clockScope;
    readonly INativePlatform previousPlatform = NativeBridge.Platform;
    readonly IAnalyticsServices previousAnalytics = AnalyticsServices.Current;

    public ServicesFixture()
    {
        Host.Runtime.RethrowExceptions = true;
        clockScope = Engine.Clock.Use(Clock);
        ResetStatics();
        ServicesSettings.RemoteSwitchFirstDelayMs = Timeout.Infinite;
        ServicesSettings.RewardedAdSeconds = 0f;
        ServicesSettings.InterstitialAdSeconds = 0f;
        Directory.CreateDirectory(DataFolder);
        Analytics = new RecordingAnalytics(Journal);
        AnalyticsServices.Current = Analytics;
    }

    /// <summary>A recording native side giving <paramref name="params"/> as its parameters.</summary>
    public RecordingNative UseRecordingNative(string? @params = null)
    {
        var native = new RecordingNative(Journal) { Params = @params };
        NativeBridge.Platform = native;
        return native;
    }

    public DesktopNativePlatform UseDesktopNative()
    {
        var platform = new DesktopNativePlatform();
        NativeBridge.Platform = platform;
        return platform;
    }

    /// <summary>The loading scene's services object, started up.</summary>
    public SDKSupervisorDemo StartServices() => ServicesObject.Create();

    public void Frames(int count) => Host.RunFrames(count);

    public int ErrorsContaining(string text) => LogSink.Count(LogLevel.Error, text);

    static void ResetStatics()
    {
        SDKSupervisorDemo.ResetStatics();
        NativeMessages.Clear();
        ServicesSettings.Reset();
        GameController._instance = null;
    }

    public override void Dispose()
    {
        base.Dispose();
        ResetStatics();
        NativeBridge.Platform = previousPlatform;
        AnalyticsServices.Current = previousAnalytics;
        clockScope.Dispose();
        LogSink.Dispose();
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
