/*
 * Lets the automatic player run the whole game headless from the loading scene until it asks to
 * quit, then judges the run by the save, the analytics events and the log. One run starts from a
 * fresh player; the other two start from a save with no money and the first garage sold out, once
 * with the chest game switched off and once with it cooling down. The state is prepared first,
 * then AutoPlayer.Start is called, then the scene is loaded. The saved documents are read after
 * Host.Quit.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Tests.Screens;
using G = GameDataUtils;

namespace Game.Tests.Autoplay;

public sealed class AutoPlayerTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    void Play(int sales)
    {
        AutoPlayer.Start(sales);
        SceneManager.LoadScene(GameEntry.LoadingScene);
        // The limit of 36,000 turns a player that hangs into a failed assertion instead of an
        // endless loop.
        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.QuitRequested, 60 * 60 * 10), "the autoplay never finished");
        game.Host.Quit();
    }

    [Fact]
    public void A_fresh_player_follows_the_guide_then_three_sales_and_a_chest_game_are_saved_at_quit()
    {
        GameRandom.Seed(9);   // a seed whose chest pick holds the money
        Play(3);

        // The error lines become the assertion's message, so a failed run reports its own reason.
        Assert.False(AutoPlayer.Failed, string.Join("\n", game.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        // It followed the guide: the guided offer accepted and finished in the spotlight, then two sales of its own.
        var guide = game.Analytics.Events.Where(e => e.StartsWith("Guide_", StringComparison.Ordinal)).ToArray();
        // The first six guide events must match in this exact order. What follows them may vary,
        // so below only the "Guide_6:" events are counted there, one for each of the two unguided
        // sales.
        Assert.Equal(["Guide_0", "Guide_1", "Guide_2", "Guide_3", "Guide_4:0", "Guide_6:0"], guide.Take(6));
        Assert.Equal(1, guide.Count(e => e == "Guide_0"));
        Assert.Equal(2, guide.Skip(6).Count(e => e.StartsWith("Guide_6:", StringComparison.Ordinal)));
        var saved = JsonNode.Parse(PlayerPrefs.GetString("UserData"))!.AsObject();
        Assert.False((bool)saved["isInNewPlayerGuide"]!);
        Assert.Equal(2, (int)saved["currentWashedCarId"]!);
        var states = saved["carState"]!.AsArray().Select(n => (int)n!["state"]!).ToArray();
        Assert.Equal(3, states.Count(s => s == (int)ItemState.sell));
        var profits = saved["profitJson"]!.AsArray().Select(n => BigInteger.Parse((string)n!["profit"]!, CultureInfo.InvariantCulture)).ToArray();
        var bands = saved["sellState"]!.AsArray().Select(n => (string)n!["state"]!).ToArray();
        // A car's key is its position in carState, and the same position indexes profitJson and
        // sellState.
        var soldKeys = Enumerable.Range(0, states.Length).Where(k => states[k] == (int)ItemState.sell).ToArray();
        Assert.All(soldKeys, k => Assert.NotEqual("00", bands[k]));
        // The chest was ready between the first two sales, and then cooling down.
        var player = AutoPlayer.Current!;
        Assert.Equal(1, player.ChestGames);
        Assert.True(player.ChestWinnings > 0);
        Assert.Equal(1, game.Analytics.Events.Count(e => e is "Cash_win" or "Cash_lose"));
        // The count-up credits whole hundreds: the money is the start plus each profit and the chest's prize so truncated.
        var credited = soldKeys.Aggregate(player.ChestWinnings / 100 * 100, (sum, k) => sum + profits[k] / 100 * 100);
        // A profit of 16,250 counts as 16,200, because integer division drops the rest. Each
        // amount is truncated before it is added; truncating the sum instead could give a
        // different total.
        Assert.Equal((100_000 + credited).ToString(CultureInfo.InvariantCulture), (string?)saved["CurrentMoney"]);
        var washes = JsonNode.Parse(PlayerPrefs.GetString("UserWashCarData"))!.AsArray();
        Assert.Equal(3, washes.Count(w => (bool)w!["washFinish"]!));
    }

    [Fact]
    public void An_element_it_cannot_reach_ends_the_run_as_a_failure_with_its_name()
    {
        StuckWithoutMoney();
        AutoPlayer.Start(1);
        SceneManager.LoadScene(GameEntry.LoadingScene);
        // Without the chest either, nothing is left to try.
        Assert.True(game.Host.RunUntil(() => GameController._instance?.uiMain?.littleGame is not null, 60 * 60));
        // The chest game can be switched off only once the main screen has built it, which is why
        // this run waits for it and does not go through Play.
        GameController._instance!.uiMain!.littleGame!.GameObject.SetActive(false);
        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.QuitRequested, 60 * 60 * 10), "the autoplay never finished");
        game.Host.Quit();

        Assert.True(AutoPlayer.Failed, "no failure");
        Assert.Equal(1, game.ErrorsContaining("Autoplay failed: no car can be taken and no garage unlocked"));
    }

    [Fact]
    public void Short_of_money_it_tries_the_chest_skipping_the_cool_down_by_a_video_and_plays_on()
    {
        StuckWithoutMoney();
        // Added on top of the moneyless save, so the chest is still cooling down when the player
        // turns to it.
        game.SaveState(() => G.littleGameCountDown = 200);
        GameRandom.Seed(9);
        Play(1);

        Assert.False(AutoPlayer.Failed, string.Join("\n", game.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        Assert.True(AutoPlayer.Current!.ChestGames >= 1);
        Assert.Contains("Cash_CD_ADS:2", game.Analytics.Events);
        // All six cars of garage 0 are sold, so the one sale asked for needs a further garage.
        Assert.True(G.currentGarageNumber >= 1, "the next garage was not unlocked");
    }

    // Every car of the first garage sold, no money, and the next garage far out of reach.
    void StuckWithoutMoney() => game.SaveState(() =>
    {
        // The garage price is ten times the 100,000 a fresh player starts with.
        G.CurrentMoney = 0;
        for (int key = 0; key < 6; key++) G.carStateList[key] = ItemState.sell;
        G.garageData = 1_000_000;
    });
}
