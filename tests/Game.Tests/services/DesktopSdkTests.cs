using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

/// <summary>The desktop stand-in end to end: ShowADS → "cc" → overlay → queued replies → the reward action.</summary>
public sealed class DesktopSdkTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly DesktopNativePlatform platform;
    readonly SDKSupervisorDemo ads;
    int rewards;

    public DesktopSdkTests()
    {
        platform = f.UseDesktopNative();
        ads = f.StartServices();
        // Replies queued during start-up are delivered on a frame; without this one the
        // availability flags would not be set yet.
        f.Frames(1);
    }

    public void Dispose() => f.Dispose();

    DesktopAdOverlay Overlay => platform.Sdk.Overlay!;

    [Fact]
    public void Start_up_announces_the_interstitial_and_the_video_and_no_banner()
    {
        Assert.True(ads.HasScreenADS);
        Assert.True(ads.HasVideoADS);
        Assert.False(ads.HasBanner);
    }

    [Fact]
    public void A_video_watched_to_the_end_runs_the_reward_once_then_ends_and_is_available_again()
    {
        // Ad type 2 is the rewarded video and 1 the interstitial; the third argument is the reward
        // action.
        ads.ShowADS(2, 0, () => rewards++, null);
        Assert.True(Overlay.IsShowing);
        Assert.True(DesktopAdOverlay.BlocksInput);

        Assert.True(f.Host.RunUntil(() => rewards > 0, 10));
        // Extra frames let the closing replies arrive, and would also expose a reward that is run
        // twice.
        f.Frames(5);

        Assert.Equal(1, rewards);
        Assert.False(Overlay.IsShowing);
        Assert.False(DesktopAdOverlay.BlocksInput);
        Assert.False(ads.ADSPlaying);
        Assert.True(ads.HasVideoADS);
        Assert.Equal(1, f.Analytics.Events.Count(e => e == "Foma_Interstitial:1"));
    }

    [Fact]
    public void A_video_closed_early_rewards_nothing_but_still_ends()
    {
        ServicesSettings.RewardedAdSeconds = 5f;
        ads.ShowADS(2, 0, () => rewards++, null);
        // 60 frames are one second, so 4 of the 5 seconds remain and the ad is still open when it
        // is closed below.
        f.Frames(60);
        Assert.True(Overlay.IsShowing);
        Assert.Equal(4, Overlay.SecondsLeftShown);

        Overlay.Close();
        f.Frames(3);

        // Closing early withholds the reward, yet the end must still be reported, or ADSPlaying
        // would stay set and block what waits for it.
        Assert.Equal(0, rewards);
        Assert.False(Overlay.IsShowing);
        Assert.False(ads.ADSPlaying);
        Assert.True(ads.HasVideoADS);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_for_its_configured_length()
    {
        ServicesSettings.RewardedAdSeconds = 1f;
        // Stops scaled game time; a countdown that used it would never finish.
        Time.TimeScale = 0f;
        ads.ShowADS(2, 0, () => rewards++, null);

        // 58 frames are about 0.97 s, just short of the one second; the 5 that follow bring it to
        // 1.05 s.
        f.Frames(58);
        Assert.True(Overlay.IsShowing);
        f.Frames(5);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void An_interstitial_shows_then_ends_and_a_request_while_one_shows_waits_its_turn()
    {
        ServicesSettings.InterstitialAdSeconds = 0.5f;
        var finished = new List<AdOverlayResult>();
        // Records the order in which ads finish, which the flags alone could not show.
        Overlay.Finished += finished.Add;

        ads.ShowADS(1, 0);
        ads.ShowADS(2, 0, () => rewards++, null);
        // The second request must not replace the ad on screen; it is held until the interstitial
        // is over.
        Assert.Equal(1, Overlay.AdType);

        // 40 frames are about 0.67 s: half a second for the interstitial, and the rest for the
        // waiting video.
        f.Frames(40);
        Assert.Equal([new AdOverlayResult(1, true), new AdOverlayResult(2, true)], finished);
        Assert.Equal(1, rewards);
        Assert.False(ads.ADSPlaying);
        Assert.True(ads.HasScreenADS);
    }

    [Fact]
    public void The_stand_in_takes_only_the_argument_types_of_the_command_table()
    {
        var sdk = platform.Sdk;
        // Each line breaks one rule: a wrong argument type, a missing argument, text for a number,
        // an unknown method, a field read as the wrong type, an unknown class.
        Assert.Throws<NativeCallException>(() => sdk.Call("cc", 2));
        Assert.Throws<NativeCallException>(() => sdk.Call("AdRequestEvent", "only one"));
        Assert.Throws<NativeCallException>(() => sdk.Call("vibrator", "5"));
        Assert.Throws<NativeCallException>(() => sdk.Call("nosuch"));
        Assert.Throws<NativeCallException>(() => sdk.Get<int>("params"));
        Assert.Throws<NativeCallException>(() => platform.CallStatic("com.other", "aa", "x"));

        // Well-formed calls have no assertion of their own; an exception from any of them fails
        // the test.
        sdk.Call("AdRequestEvent", "name", "{}");
        sdk.Call("hh", "{}");
        sdk.Call("dd", "{\"adType\":0}");
        sdk.Call("ff", "3");
        sdk.Call("ii");
        sdk.Call("jj");
        sdk.Call("showConsent");
        Assert.Equal(0, sdk.Call<int>("nh"));
        Assert.StartsWith("desktop-", sdk.Call<string>("de"));
        // The identifier is stable: asking the SDK directly and through the supervisor gives the
        // same text.
        Assert.Equal(sdk.Call<string>("de"), ads.GetDeviceId());
    }

    [Fact]
    public void A_vibration_shakes_the_content_briefly_unless_switched_off()
    {
        var vibration = platform.Sdk.Vibration!;
        ads.Vibrator();
        f.Frames(1);
        Assert.True(vibration.IsShaking);
        Assert.NotEqual(System.Numerics.Vector2.Zero, DesktopVibration.Offset);

        // 12 frames are 0.2 s, by which time the shake is over and the offset is exactly zero
        // again, leaving the content unshifted.
        f.Frames(12);
        Assert.False(vibration.IsShaking);
        Assert.Equal(System.Numerics.Vector2.Zero, DesktopVibration.Offset);

        // A spray asks again and again: the first shake is felt, the ones that follow only rumble.
        ads.Vibrator();
        f.Frames(7);
        ads.Vibrator();
        f.Frames(1);
        // A repeat soon after the first shake is held to the rumble limit; the small addend only
        // absorbs float rounding.
        Assert.True(DesktopVibration.Offset.Length() <= DesktopVibration.RumblePixels + 1e-3f);
        // Lets the rumble die out, so that the check after switching off is not answered by an
        // earlier shake.
        f.Frames(12);

        ServicesSettings.VibrationShake = false;
        ads.Shark();
        Assert.False(vibration.IsShaking);
    }

    [Fact]
    public void Native_reports_and_design_events_become_json_lines_in_the_data_folder()
    {
        // Set after start-up, so start-up's own lines do not go to this file and exactly the two
        // below are counted.
        ServicesSettings.DataFolder = f.DataFolder;
        AnalyticsServices.Current = new JsonLinesAnalytics();
        ads.FBDataLevel(4);
        SDKSupervisorDemo.GADesignEvent_NoKey("Cash_in");

        var lines = File.ReadAllLines(JsonLinesAnalytics.FilePath!);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"method\":\"hh\"", lines[0]);
        Assert.Contains("\"kind\":\"design\",\"event\":\"Cash_in\"", lines[1]);
    }
}
