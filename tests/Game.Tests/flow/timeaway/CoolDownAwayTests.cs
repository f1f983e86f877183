using System.Text.Json.Nodes;
using Game.Tests.Screens;
using G = GameDataUtils;

namespace Game.Tests.flow.timeaway;

/// <summary>The chest cool-down is wall time: time spent minimised or in the background during a run counts.</summary>
public sealed class CoolDownAwayTests : IDisposable
{
    readonly GameFixture game = new();

    public CoolDownAwayTests()
    {
        game.SaveState(() => G.littleGameCountDown = 280);
        game.Open();
    }

    public void Dispose() => game.Dispose();

    void Away(int seconds) => game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    [Theory]
    [InlineData(120, 120)]
    [InlineData(300, 300)]    // five minutes away: the chest is ready
    [InlineData(301, 301)]
    [InlineData(-100, 0)]     // a clock set back never lengthens it
    public void Time_spent_minimised_counts_down_the_cool_down(int away, int counted)
    {
        long before = G.littleGameCountDown;
        game.Host.Pause();
        Away(away);
        game.Frames(10);   // nothing runs while minimised
        game.Host.Resume();

        long left = Math.Max(0, before - counted);
        Assert.Equal(left, G.littleGameCountDown);
        game.Frames(60);
        Assert.Equal(Math.Max(0, left - 1), G.littleGameCountDown);
        Assert.Equal(left > 1, game.Garage.littleGame!.Transform.Find("countDown")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_background_only_the_seconds_the_frames_did_not_count_are_taken_off()
    {
        long before = G.littleGameCountDown;
        game.Host.SetFocus(false);
        for (int i = 0; i < 10; i++)
        {
            game.Frames(60);   // the game keeps running at full speed for ten seconds
            Away(1);
        }
        game.Host.SetFocus(true);
        Assert.Equal(before - 10, G.littleGameCountDown);

        game.Host.SetFocus(false);
        game.Frames(60);       // a slowed background loop: one second of frames in a minute
        Away(60);
        game.Host.SetFocus(true);
        Assert.Equal(before - 70, G.littleGameCountDown);
    }

    [Fact]
    public void A_game_closed_while_minimised_saves_the_cool_down_less_the_time_away()
    {
        long before = G.littleGameCountDown;
        game.Host.Pause();
        Away(100);
        game.Host.Quit();

        var saved = JsonNode.Parse(PlayerPrefs.GetString("UserData"))!;
        Assert.Equal(before - 100, (long)saved["countDonw"]!);
    }
}
