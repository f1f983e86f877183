/*
 * Checks the panel that shows the chest game's remaining cool-down over the garage: its time text,
 * its closing at zero or by button, and the video that skips the wait. OpenTipsWith sets
 * G.littleGameCountDown right after a tick and opens the panel, so the tests can count frames from
 * a known point. The garage must stay the current panel underneath.
 */
using CommonWorkFlow.UIBase;
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class TipsPanelTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each use; null until the panel exists, which TipsShown reads as not
    /// shown.
    /// </summary>
    UITips? Tips => PanelManager.instance.UITransform.Find(TipsPanelTemplate.Name)?.GetComponent<UITips>();

    bool TipsShown => Tips is { GameObject.ActiveInHierarchy: true };

    string TimeShown => Tips!.countDownTime!.Text;

    // The cool-down set to exactly `seconds` just after the garage's tick, then a tap on the chest button.
    void OpenTipsWith(long seconds)
    {
        game.SaveState(() => G.littleGameCountDown = 200);
        game.Open();
        long now = G.littleGameCountDown;
        // Waiting for a tick first leaves almost a full second before the next one, so the value
        // set below is not lowered while the card pops in.
        Assert.True(game.Host.RunUntil(() => G.littleGameCountDown != now, 70), "the cool-down does not tick");
        G.littleGameCountDown = seconds;
        game.Click(game.Garage.littleGame!);
        game.Frames(20);   // the card pops in
        Assert.True(TipsShown, "the tips panel did not open");
        Assert.True(game.Garage.GameObject.ActiveInHierarchy, "the garage should stay under the tips");
    }

    [Theory]
    [InlineData(61L, "01:01")]
    [InlineData(300L, "05:00")]
    [InlineData(59L, "00:59")]
    public void The_time_left_reads_minutes_and_seconds(long seconds, string shown)
    {
        OpenTipsWith(seconds);
        Assert.Equal(shown, TimeShown);
    }

    [Fact]
    public void The_panel_counts_down_with_the_garage_and_closes_itself_at_zero()
    {
        OpenTipsWith(2);
        Assert.Equal("00:02", TimeShown);
        // With the 20 frames of the pop-in, 80 have passed since the tick: one more tick at 60,
        // the next not before 120.
        game.Frames(60);
        Assert.Equal("00:01", TimeShown);

        Assert.True(game.Host.RunUntil(() => !TipsShown, 150), "the panel stayed open at zero");
        Assert.Equal(0, G.littleGameCountDown);
        Assert.Same(game.Garage, WindowSwitch.instance!.CurPanel!.t);
        Assert.True(game.Garage.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_close_button_comes_after_two_seconds_and_a_closed_panel_never_closes_the_garage()
    {
        OpenTipsWith(4);
        var close = Tips!.commonButton!;
        // 20 + 80 = 100 frames is short of two seconds, and 25 more make 125, just past them.
        game.Frames(80);
        Assert.False(close.GameObject.ActiveInHierarchy);
        game.Frames(25);
        Assert.True(close.GameObject.ActiveInHierarchy);

        game.Click(close);
        Assert.False(TipsShown);
        // Five seconds outlast the four of cool-down, so a closed panel still reacting to zero
        // would close the garage here.
        game.Frames(300);   // past the end of the cool-down
        Assert.True(game.Garage.GameObject.ActiveInHierarchy);
        Assert.Same(game.Garage, WindowSwitch.instance!.CurPanel!.t);
    }

    [Fact]
    public void A_video_starts_the_chest_game_at_once_with_minutes_of_cool_down_left()
    {
        OpenTipsWith(250);
        game.Click(Tips!.ADSButton!);
        Assert.Contains("Cash_CD_click", game.Analytics.Events);
        game.WatchAd();

        Assert.False(TipsShown);
        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(WashController._instance!._littleGame!.GameObject.ActiveSelf);
        Assert.Equal(ChestCoolDown, G.littleGameCountDown);
        Assert.Contains("Cash_CD_ADS:2", game.Analytics.Events);
    }

    // A fresh cool-down after the first tick.
    const long ChestCoolDown = UIMain.ChestCoolDownSeconds - 1;
}
