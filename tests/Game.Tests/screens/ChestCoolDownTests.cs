/*
 * Checks how the chest's cool-down carries over a restart and how a tap starts it again. OpenAfter
 * writes the saved count-down and then the time stamp before it opens the game, so that loading
 * finds both. The tests read the remaining seconds from GameDataUtils and from the label, with
 * sixty frames making one tick.
 */
using System.Globalization;
using CommonWorkFlow;
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class ChestCoolDownTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    void OpenAfter(long? secondsAway, long coolDown = 200)
    {
        game.SaveState(() => G.littleGameCountDown = coolDown);
        // The stamp is now minus the seconds away: 120 lies two minutes back, -100 lies in the
        // future, and null writes no stamp.
        if (secondsAway is { } away)
            PlayerPrefs.SetString(TimeAwayStamp.Key, (TimeAwayStamp.NowTimeIndex() - away).ToString(CultureInfo.InvariantCulture));
        game.Open();
    }

    [Theory]
    [InlineData(120L, 79L)]     // 200 − 120, then the count-down's first tick
    [InlineData(300L, 0L)]
    [InlineData(301L, 0L)]
    [InlineData(0L, 199L)]      // the same second: the cool-down still counts down
    [InlineData(-100L, 199L)]   // a clock set back never lengthens it
    [InlineData(null, 199L)]    // no stamp
    public void Time_away_shortens_the_chest_cool_down_and_what_remains_counts_down(long? away, long left)
    {
        OpenAfter(away);
        Assert.Equal(left, G.littleGameCountDown);

        game.Frames(120);
        // Two more ticks in 120 frames: 79 becomes 77 and the label reads 01:17, while 0 stays 0
        // and hides the label.
        Assert.Equal(Math.Max(0, left - 2), G.littleGameCountDown);
        var label = game.Garage.littleGame!.Transform.Find("countDown")!;
        Assert.Equal(left > 2, label.GameObject.ActiveSelf);
        if (left > 2) Assert.Equal($"{(left - 2) / 60:00}:{(left - 2) % 60:00}", label.Find("Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_chest_tap_without_a_cool_down_starts_the_chest_game_and_a_300_second_cool_down()
    {
        OpenAfter(null, coolDown: 0);
        var wash = WashController._instance!;

        game.Click(game.Garage.littleGame!);

        Assert.False(game.Garage.GameObject.ActiveSelf);
        Assert.True(wash.cameraAni!.IsPlayingClip(BayClips.GameBegin));
        Assert.True(wash._littleGame!.GameObject.ActiveSelf);
        // The first tick has already passed when the click returns, so 300 reads 299.
        Assert.Equal(299, G.littleGameCountDown);
        Assert.Contains("Cash_in", game.Analytics.Events);
        game.Frames(60);
        Assert.Equal(298, G.littleGameCountDown);
    }
}
