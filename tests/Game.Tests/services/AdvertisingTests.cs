/*
 * Checks how ad requests and the native side's reports change the ad flags and the pending reward
 * action. A test calls ShowADS, whose outgoing calls the recording native keeps, then plays the
 * native side by passing JSON to the message handler through Report. In these messages type 0 is
 * the banner, 1 the interstitial and 2 the video. An action passed with a request stays pending
 * until a report runs or drops it.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Services;

/// <summary>The request and status-report rules, driven through the bridge as the native side would.</summary>
public sealed class AdvertisingTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly RecordingNative native;
    readonly SDKSupervisorDemo ads;
    int rewards;

    public AdvertisingTests()
    {
        native = f.UseRecordingNative();
        ads = f.StartServices();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The body is a list of JSON fields without braces; a field left out tests how the handler
    /// reads a missing value.
    /// </summary>
    void Report(string body) => ads.MsgHandler!.ReceiveMessage("{\"function\":\"receivedAdMsg\"," + body + "}");

    void Reward() => rewards++;

    /// <summary>
    /// Takes the newest request and throws if none was sent or if it carried more than one
    /// argument.
    /// </summary>
    string LastRequest => (string)native.Calls.Last(c => c.Method == "cc").Args.Single()!;

    [Fact]
    public void Requests_before_the_statistics_are_deployed_do_nothing()
    {
        SDKSupervisorDemo.isInitSDK = false;
        ads.ShowADS(2, 4, Reward, null);

        Assert.Equal(0, native.CallsOf("cc"));
        // Place 4 was asked for, so a 0 shows that the request stopped before storing anything.
        Assert.Equal(0, ads.AdPlace);
        Assert.False(ads.ADSPlaying);
        Assert.False(ads.HasPendingReward);
    }

    [Fact]
    public void A_request_sends_cc_with_type_and_place_and_the_event_object_nested()
    {
        ads.ShowADS(2, 3);
        Assert.Equal("{\"adType\":2,\"adPlace\":3}", LastRequest);
        Assert.Equal(3, ads.AdPlace);

        var attributes = ads.log2TTFixedADS("e", "slot", SendInJava: true);
        ads.ShowADS(1, 0, null, attributes);
        // The event attributes must arrive as a nested object, not as a quoted string.
        Assert.Equal("{\"adType\":1,\"adPlace\":0,\"eventJsonStr\":{\"lev\":\"\",\"ad_type\":\"vedio\",\"ad_position\":\"slot\"}}", LastRequest);
        // Building the request must not add its own fields to the caller's attributes.
        Assert.Equal(3, attributes.Count);
    }

    /// <summary>
    /// Types 1 and 2 mark an ad as playing, the banner does not, and the unknown type 5 changes no
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(0, false, true, true)]
    [InlineData(5, false, true, true)]
    public void A_request_sets_playing_and_clears_the_availability_of_its_type(int adType, bool playing, bool screen, bool video)
    {
        // All flags start true, so the one a request clears stands out.
        ads.HasBanner = ads.HasScreenADS = ads.HasVideoADS = true;
        ads.ShowADS(adType, 0);

        Assert.Equal(playing, ads.ADSPlaying);
        Assert.Equal(screen, ads.HasScreenADS);
        Assert.Equal(video, ads.HasVideoADS);
        Assert.Equal(adType != 0, ads.HasBanner);
    }

    [Fact]
    public void A_rewarded_report_runs_the_action_once_and_clears_playing()
    {
        ads.ShowADS(2, 0, Reward, null);
        Report("\"msgType\":1,\"adType\":2,\"reward\":1");
        Assert.Equal(1, rewards);
        Assert.False(ads.ADSPlaying);

        // The first report used up the action, so neither a repeated reward nor the end of another
        // ad may run it again.
        Report("\"msgType\":1,\"adType\":2,\"reward\":1");
        Report("\"msgType\":2,\"adType\":1,\"adPlayStatus\":0");
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_video_ending_without_reward_drops_its_action_so_no_later_ad_pays_it()
    {
        ads.ShowADS(2, 0, Reward, null);
        Report("\"msgType\":1,\"adType\":2,\"reward\":0");
        // A report without reward decides nothing yet; the ended play status that follows clears
        // playing and drops the action.
        Assert.True(ads.ADSPlaying);
        Report("\"msgType\":2,\"adType\":2,\"adPlayStatus\":0");
        Assert.False(ads.ADSPlaying);
        Assert.False(ads.HasPendingReward);

        ads.ShowADS(1, 0);
        Report("\"msgType\":2,\"adType\":1,\"adPlayStatus\":0");
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_later_request_with_an_action_replaces_the_pending_one_and_one_without_keeps_it()
    {
        int other = 0;
        ads.ShowADS(2, 0, Reward, null);
        ads.ShowADS(2, 0, () => other++, null);
        // A request without an action leaves the pending one alone, so the report pays the second
        // action, not the first.
        ads.ShowADS(2, 0);
        Report("\"msgType\":1,\"adType\":2,\"reward\":1");

        Assert.Equal((0, 1), (rewards, other));
    }

    [Fact]
    public void An_action_that_asks_for_another_video_keeps_the_new_action()
    {
        // The action registers a new one while it runs. If the handler cleared the pending action
        // after running it, the new one would be lost and the second report would pay nothing.
        ads.ShowADS(2, 0, () => { rewards++; ads.ShowADS(2, 0, Reward, null); }, null);
        Report("\"msgType\":1,\"adType\":2,\"reward\":1");
        Report("\"msgType\":1,\"adType\":2,\"reward\":1");

        Assert.Equal(2, rewards);
    }

    [Fact]
    public void Every_play_status_report_sends_the_interstitial_event_but_only_an_ended_one_changes_flags()
    {
        ads.ShowADS(1, 0, Reward, null);
        Report("\"msgType\":2,\"adType\":1,\"adPlayStatus\":3");
        Assert.True(ads.ADSPlaying);
        Assert.Equal(0, rewards);

        // A missing adPlayStatus counts as 0, the ended state. Unlike a video, an interstitial
        // runs its action when it ends.
        Report("\"msgType\":2,\"adType\":1");
        Assert.False(ads.ADSPlaying);
        Assert.Equal(1, rewards);
        Assert.Equal(2, f.Analytics.Events.Count(e => e == "Foma_Interstitial:1"));
    }

    [Fact]
    public void Availability_reports_set_the_flag_of_their_type_and_unknown_types_or_kinds_change_nothing()
    {
        Report("\"msgType\":0,\"adType\":1,\"hasAd\":1");
        // A hasAd of 5 still means available, so the value is not limited to 1.
        Report("\"msgType\":0,\"adType\":0,\"hasAd\":5");
        Report("\"msgType\":0,\"adType\":9,\"hasAd\":1");
        Report("\"msgType\":7,\"adType\":2,\"hasAd\":1");
        Assert.Equal((true, true, false), (ads.HasScreenADS, ads.HasBanner, ads.HasVideoADS));

        // A missing hasAd reads as not available and clears the flag set above.
        Report("\"msgType\":0,\"adType\":1");
        Assert.False(ads.HasScreenADS);
    }

    [Fact]
    public void Banner_removal_and_unlock_go_to_the_native_side_as_text()
    {
        ads.RemoveADS();
        ads.UnlockForADS("5");

        Assert.Equal("{\"adType\":0}", native.Calls.Single(c => c.Method == "dd").Args.Single());
        Assert.Equal("5", native.Calls.Single(c => c.Method == "ff").Args.Single());
    }

    [Fact]
    public void The_interstitial_cool_down_counts_30_logic_seconds_then_allows_and_resets()
    {
        // The cool-down is counted by the controller's logic scheduler, so without this object it
        // would never advance.
        new GameObject("GameController").AddComponent<GameController>();
        ads.CanScreenASDShow = false;

        ads.loopAdsShowCD();
        // 1,680 frames must not be enough; the change has to fall within the 61 that follow.
        f.Frames(28 * 60);
        Assert.False(ads.CanScreenASDShow);
        f.Frames(61); // the controller's first frame only starts it

        Assert.True(ads.CanScreenASDShow);
        // The counter is back at 30 and the scheduler entry is gone, so the next cool-down can
        // start afresh.
        Assert.Equal(30, ads.ScreenASDShowCD);
        Assert.False(GameController._instance!.mLogicScheduler.ContainsKey("loopAdsShowCD"));
    }

    [Fact]
    public void The_request_text_parses_back_to_the_fields_in_order()
    {
        ads.ShowADS(2, 0);
        var request = JsonNode.Parse(LastRequest)!.AsObject();
        // A parsed JSON object keeps its fields in text order, so this checks the order as well as
        // the names.
        Assert.Equal(["adType", "adPlace"], request.Select(p => p.Key));
    }
}
