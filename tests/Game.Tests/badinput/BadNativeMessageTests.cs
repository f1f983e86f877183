/*
 * Posts damaged texts to the services object while a rewarded ad is waiting for its result, and
 * checks that the waiting state survives them. The constructor starts the services on a recording
 * native side, adds the pump that delivers posted messages, and opens the ad whose callback raises
 * the rewards counter. Each case then posts a text, runs one frame for the delivery and looks at
 * the supervisor and the log.
 */
using CommonWorkFlow.SDKManager;
using Game.Tests.Services;

namespace Game.Tests.BadInput;

/// <summary>Malformed messages from the native side, delivered as the engine delivers them: each is dropped with one
/// clear line, nothing it carried takes effect, and the messages after it are handled as before.</summary>
public sealed class BadNativeMessageTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly SDKSupervisorDemo supervisor;
    int rewards;

    public BadNativeMessageTests()
    {
        // The native side is chosen before the services start on it. The ad shown below is of type
        // 2, the adType the reports in the cases carry, so a report wrongly accepted would show in
        // its state.
        f.UseRecordingNative();
        supervisor = f.StartServices();
        new GameObject("pump").AddComponent<NativeMessagePump>();
        supervisor.ShowADS(2, 0, () => rewards++, null);
    }

    public void Dispose() => f.Dispose();

    static readonly string Huge = new('x', 1_000_000);

    /// <summary>
    /// The second text is a fragment of the expected log line. Positions count from 1: "not json"
    /// fails at byte 2, because "n" could still begin null but "o" cannot follow it. Some cases are
    /// sound JSON of the wrong shape, such as [1] or a numeric "function", and 1e20 is a valid JSON
    /// number that no integer type of 64 bits can hold.
    /// </summary>
    public static TheoryData<string, string> Messages => new()
    {
        { "not json", "native message is not JSON (line 1, byte 2), dropped: \"not json\"" },
        { "", "native message is not JSON" },
        { "{\"function\":\"receivedAdMsg\",", "native message is not JSON" },
        { Huge, "native message is not JSON (line 1, byte 1), dropped: \"xxx" },
        { new string('[', 10_000), "native message is not JSON" },
        { "[1]", "native message without a \"function\" text, dropped: \"[1]\"" },
        { "null", "native message without a \"function\" text" },
        { "{\"msgType\":1,\"reward\":1}", "native message without a \"function\" text" },
        { "{\"function\":7}", "native message without a \"function\" text" },
        { "{\"function\":[\"receivedAdMsg\"]}", "native message without a \"function\" text" },
        { "{\"function\":\"nobody\",\"payload\":\"" + Huge + "\"}", "没有配置 该方法的回调  {\"function\":\"nobody\",\"payload\":\"xxx" },
        { "{\"function\":\"" + Huge + "\"}", " Funcname xxx" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":\"one\",\"adType\":2,\"reward\":1}", "receivedAdMsg: \"msgType\" is \"one\", not a whole number; the report is dropped" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":1,\"adType\":[2],\"reward\":1}", "\"adType\" is [2], not a whole number" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":1,\"adType\":2,\"reward\":\"yes\"}", "\"reward\" is \"yes\", not a whole number" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":1,\"adType\":2,\"reward\":1e20}", "\"reward\" is 1e20, not a whole number" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":0,\"adType\":2,\"hasAd\":{}}", "\"hasAd\" is {}, not a whole number" },
        { "{\"function\":\"receivedAdMsg\",\"msgType\":2,\"adType\":2,\"adPlayStatus\":\"" + Huge + "\"}", "\"adPlayStatus\" is \"xxx" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_malformed_message_is_dropped_with_one_clear_line_and_the_next_one_still_counts(string text, string logged)
    {
        NativeMessages.Post(ServicesObject.ObjectName, "ReceiveMessage", text);
        f.Frames(1);

        // The ad is still playing and its reward still owed, so the bad report neither paid nor
        // cancelled it.
        Assert.True(supervisor.ADSPlaying);
        Assert.False(supervisor.HasVideoADS);
        Assert.True(supervisor.HasPendingReward);
        Assert.Equal(0, rewards);
        // Checked before the sound message is posted, so nothing that one logs can affect the
        // result.
        OneClearLine.In(f.LogSink, logged);

        NativeMessages.Post(ServicesObject.ObjectName, "ReceiveMessage", "{\"function\":\"receivedAdMsg\",\"msgType\":1,\"adType\":2,\"reward\":1}");
        f.Frames(1);
        // A count of exactly 1 proves both that the sound report paid and that the damaged one did
        // not.
        Assert.Equal(1, rewards);
        Assert.False(supervisor.ADSPlaying);
    }

    /// <summary>
    /// The first case names an object that does not exist; the second finds the object but no such
    /// method on it.
    /// </summary>
    [Theory]
    [InlineData("Nobody Here", "ReceiveMessage", "native message for missing object \"Nobody Here\" dropped: \"xxx")]
    [InlineData(ServicesObject.ObjectName, "NoSuchMethod", "no NoSuchMethod(string) on \"Services\"; message dropped: \"xxx")]
    public void A_message_nobody_receives_is_dropped_with_its_text_quoted_short(string objectName, string method, string logged)
    {
        NativeMessages.Post(objectName, method, Huge);
        f.Frames(1);

        OneClearLine.In(f.LogSink, logged);
        Assert.True(supervisor.HasPendingReward);
    }
}
