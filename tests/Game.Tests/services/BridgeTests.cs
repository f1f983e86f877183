/*
 * Exercises the two-way bridge between the supervisor and the native side. Going out, supervisor
 * methods become named native calls, which RecordingNative keeps with their arguments. Coming in,
 * a JSON text reaches the message handler, which picks a callback from its registry by the
 * "function" value. The constructor starts the services for each test, and that start-up already
 * registers one callback, receivedAdMsg, which the registry checks rely on.
 */
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

public sealed class BridgeTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly RecordingNative native;
    readonly SDKSupervisorDemo supervisor;

    /// <summary>
    /// The recording side is installed first, so calls made during start-up are recorded too;
    /// checks on counts below must allow for them.
    /// </summary>
    public BridgeTests()
    {
        native = f.UseRecordingNative();
        supervisor = f.StartServices();
    }

    public void Dispose() => f.Dispose();

    AndroidSDKMsgHandler Handler => supervisor.MsgHandler!;

    [Fact]
    public void A_second_registration_keeps_the_first_and_a_none_callback_registers_nothing()
    {
        int second = 0;
        // Start-up has already registered this name, so the new callback is refused with an error
        // and the counter must stay at 0.
        Handler.DeployReceiveFunc("receivedAdMsg", _ => second++);
        Handler.DeployReceiveFunc("other", null);

        Assert.Equal(1, f.ErrorsContaining("-------------------  receivedAdMsg  配置方法已存在 -------------------"));
        Assert.Equal(1, f.ErrorsContaining("-------------------  other  配置方法的回调不能为空 -------------------"));
        // Neither refused registration left an entry behind; only the one from start-up remains.
        Assert.Single(Handler._funcCollection);

        // The first callback still runs: ad type 2 with hasAd 1 makes a video available.
        Handler.ReceiveMessage("{\"function\":\"receivedAdMsg\",\"msgType\":0,\"adType\":2,\"hasAd\":1}");
        Assert.Equal(0, second);
        Assert.True(supervisor.HasVideoADS);
    }

    [Fact]
    public void A_reply_for_an_unregistered_name_is_logged_with_the_registry_size_and_changes_nothing()
    {
        const string json = "{\"function\":\"nobody\",\"x\":1}";
        // The error repeats the whole message, the name it asked for and the registry size, which
        // is 1 because only start-up's callback is registered.
        Handler.ReceiveMessage(json);

        Assert.Equal(1, f.ErrorsContaining("-------------------  没有配置 该方法的回调  " + json + " Funcname nobody _funcCollection 1 -------------------"));
    }

    [Fact]
    public void A_registered_name_whose_callback_went_missing_is_logged()
    {
        // Written straight into the registry, since DeployReceiveFunc refuses a null callback and
        // this case could not be reached through it.
        Handler._funcCollection["gone"] = null;
        Handler.ReceiveMessage("{\"function\":\"gone\"}");

        Assert.Equal(1, f.ErrorsContaining("-------------------  该方法的回调 丢失 -------------------"));
    }

    [Fact]
    public async Task Replies_posted_from_another_thread_reach_ReceiveMessage_at_the_next_frame_on_the_main_thread()
    {
        // Stays null until the callback runs, so it shows both whether the message was delivered
        // and on which thread.
        int? seenOn = null;
        Handler.DeployReceiveFunc("probe", _ => seenOn = Environment.CurrentManagedThreadId);

        await Task.Run(() => NativeMessages.Post(ServicesObject.ObjectName, "ReceiveMessage", "{\"function\":\"probe\"}"));
        // Posting only queues the message; running the callback here would mean it ran on the
        // posting thread.
        Assert.Null(seenOn);
        // The stand-in's pump lives on its own object; a recording native side has none, so run one here.
        new GameObject("pump").AddComponent<NativeMessagePump>();
        // Read after the await, because the test may resume on a different thread from the one it
        // began on; the frames below run on this one.
        int mainThread = Environment.CurrentManagedThreadId;
        f.Frames(2);

        Assert.Equal(mainThread, seenOn);
    }

    [Fact]
    public void Deployed_calls_resolve_the_sdk_anew_and_direct_calls_use_the_one_from_start_up()
    {
        // The recorder writes a "static" line each time the SDK object is resolved, so counting
        // those lines shows who resolves it again. Start-up has added some already, hence the
        // starting count.
        int resolves = f.Journal.Count(l => l.StartsWith("static", StringComparison.Ordinal));
        supervisor.Shark();
        supervisor.Privacy();
        Assert.Equal(resolves + 2, f.Journal.Count(l => l.StartsWith("static", StringComparison.Ordinal)));
        Assert.Empty(native.Calls.Single(c => c.Method == "vibrator").Args);
        Assert.Equal(1, native.CallsOf("showConsent"));

        // These two go through the object kept from start-up: they return the recorder's values,
        // and the count of resolves stays where it was.
        Assert.Equal(7, supervisor.GetNotchHeight());
        Assert.Equal("device-1", supervisor.GetDeviceId());
        Assert.Equal(1, native.CallsOf("de"));
        Assert.Equal(resolves + 2, f.Journal.Count(l => l.StartsWith("static", StringComparison.Ordinal)));
    }

    [Fact]
    public void Vibrations_are_throttled_by_the_cool_down_the_controller_runs_down()
    {
        // The cool-down only runs down while a controller is being updated, so without this object
        // the third request would be dropped as well.
        new GameObject("GameController").AddComponent<GameController>();
        supervisor.vibratorRate = 9;

        supervisor.Vibrator();
        f.Frames(3); // 0.05 s
        supervisor.Vibrator();
        Assert.Equal(1, native.CallsOf("vibrator"));

        f.Frames(3); // 0.1 s since the first
        supervisor.Vibrator();
        Assert.Equal(2, native.CallsOf("vibrator"));
        // The vibratorRate set above travels as the single argument of each call.
        Assert.All(native.Calls.Where(c => c.Method == "vibrator"), c => Assert.Equal([9], c.Args));
    }

    [Fact]
    public void Each_pause_sends_ii_once_and_gaining_the_focus_sends_jj_while_resume_and_blur_send_nothing()
    {
        f.Host.Pause();
        f.Host.Resume();
        f.Host.Pause();
        f.Host.Resume();
        // Losing the focus sends nothing; only the call that regains it accounts for the one jj.
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);

        Assert.Equal(2, native.CallsOf("ii"));
        Assert.Equal(1, native.CallsOf("jj"));
        Assert.All(native.Calls.Where(c => c.Method is "ii" or "jj"), c => Assert.Empty(c.Args));
    }

    [Fact]
    public void Native_reports_are_the_exact_texts_without_spaces()
    {
        supervisor.FBDataPurchase(0.99f, 1);
        supervisor.FBDataLevel(12);
        supervisor.FBDataTrutorial(0);
        supervisor.FBDataUnlock(3);

        // Texts are compared literally because the types matter: the level is a quoted string
        // while status, success and line are bare numbers, and the float price must print as 0.99,
        // without extra digits.
        Assert.Equal(
        [
            "{\"type\":\"purchase\",\"price\":0.99,\"status\":1}",
            "{\"type\":\"level\",\"level\":\"12\"}",
            "{\"type\":\"trutorial\",\"success\":0}",
            "{\"type\":\"unlock\",\"line\":3}",
        ], native.Calls.Where(c => c.Method == "hh").Select(c => (string)c.Args.Single()!));
    }

    [Fact]
    public void Advertisement_request_events_carry_the_fixed_attributes_and_can_stay_for_the_request()
    {
        // With SendInJava true the attributes are only returned to the caller and no native call
        // is made; with false they are sent at once.
        var kept = supervisor.log2TTFixedADS("ev", "garage", SendInJava: true);
        Assert.Equal(0, native.CallsOf("AdRequestEvent"));
        Assert.Equal("{\"lev\":\"\",\"ad_type\":\"vedio\",\"ad_position\":\"garage\"}", kept.ToJsonString());

        supervisor.log2TTFixedADS("ev2", "order", SendInJava: false);
        // Keys and values are paired by position: a with 1, b with 2.
        supervisor.log2TT("ev3", ["a", "b"], ["1", "2"]);

        var sent = native.Calls.Where(c => c.Method == "AdRequestEvent").Select(c => string.Join("|", c.Args)).ToList();
        Assert.Equal(["ev2|{\"lev\":\"\",\"ad_type\":\"vedio\",\"ad_position\":\"order\"}", "ev3|{\"a\":\"1\",\"b\":\"2\"}"], sent);
        // The position is kept in a static array shared by these calls, so the last one, order,
        // remains in its third place. The object returned earlier has its own text and still says
        // garage.
        Assert.Equal("order", SDKSupervisorDemo.TTValueArray[2]);
        Assert.IsType<JsonObject>(kept);
    }
}
