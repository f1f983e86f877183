/*
 * Checks how sales, washes, chests and play time are counted, kept and shown. The first test
 * changes the game's static state through Sell and sends analytics events, lets frames run so the
 * recorder can pick them up, then restarts and reads the totals again from the recorder and its
 * panel. The other two use GameStatistics without opening the game: one for thinning the chart,
 * one for stored text that can't be read.
 */
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class StatisticsTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so after a restart it gives the recorder that is current then.
    /// </summary>
    static StatisticsRecorder Recorder => StatisticsRecorder.Current!;

    // What a finished order leaves behind: the slot sold with its signed profit and band, one more finished wash.
    static void Sell(int key, int profit, string band)
    {
        G.profit[key] = profit;
        G.sellState[key] = band;
        G.carStateList[key] = ItemState.sell;
        G.currentWashedCarId++;
    }

    [Fact]
    public void Sales_washes_and_chests_are_counted_once_and_kept_across_starts()
    {
        game.SaveState(() => Sell(0, 2500, "收益尚可"));
        game.Open();
        // What the save already told is where the statistics start.
        Assert.Equal(1, Recorder.Stats.CarsSold);

        Sell(1, -800, "血亏");
        Sell(2, 9000, "血赚");
        AnalyticsServices.Current.DesignEvent("Cash_win");
        AnalyticsServices.Current.DesignEvent("Cash_lose");
        AnalyticsServices.Current.DesignEvent("Cash_lose");
        game.Frames(30);
        // Nothing new happens in this second run of frames, so a sale counted again on a later
        // look would push the totals past 3.
        game.Frames(30);

        var stats = Recorder.Stats;
        Assert.Equal((3L, 3L), (stats.CarsSold, stats.WashesFinished));
        // 2500 + 9000 = 11500; the loss of 800 is kept apart as a positive amount and not taken
        // off the profit.
        Assert.Equal((new BigInteger(11500), new BigInteger(800), new BigInteger(9000)), (stats.TotalProfit, stats.TotalLoss, stats.BestSale));
        Assert.Equal((1L, 2L), (stats.ChestsWon, stats.ChestsLost));
        Assert.Contains("Cash_lose", game.Analytics.Events); // still reported as before
        double played = stats.SecondsPlayed;
        Assert.InRange(played, 1.0, 10.0);

        game.Host.Pause();
        game.Host.Resume();
        game.Restart();

        var again = Recorder.Stats;
        Assert.Equal((3L, new BigInteger(11500), 2L), (again.CarsSold, again.TotalProfit, again.ChestsLost));
        Assert.True(again.SecondsPlayed >= played);
        game.Click(game.GarageButton(DesktopHub.StatisticsButtonPath));
        game.Frames(20);
        var panel = game.Shown<StatisticsPanel>()!;
        Assert.Equal("3", panel.ValueOf("sold"));
        // The panel puts the minus sign on the loss, which the statistics hold as a positive 800.
        Assert.Contains("-800", panel.ValueOf("loss"));
        Assert.Equal("1 / 2", panel.ValueOf("chests"));
    }

    [Fact]
    public void The_chart_keeps_its_length_by_halving_and_doubling_its_step()
    {
        var stats = new GameStatistics();
        // Adds one point more than the chart holds, which makes it drop every second one. With a
        // limit of 8, the points 0 to 8 would become 0, 2, 4, 6, 8: that is 8 / 2 + 1 = 5 points,
        // with the newest still last.
        for (int i = 0; i <= GameStatistics.ChartPoints; i++) stats.AddChartPoint(i);
        Assert.Equal(GameStatistics.ChartPoints / 2 + 1, stats.Chart.Count);
        Assert.Equal(GameStatistics.FirstChartStep * 2, stats.ChartStep);
        Assert.Equal([0, 2, 4], stats.Chart.Take(3).Select(p => (int)p));
        Assert.Equal(GameStatistics.ChartPoints, (int)stats.Chart[^1]);
    }

    [Fact]
    public void Unreadable_statistics_start_again_from_the_save_with_one_error()
    {
        // Valid JSON, but the count is a word, so it is the reading of the value that fails. Load
        // then answers null and does not throw.
        PlayerPrefs.SetString(GameStatistics.Key, "{\"carsSold\": \"many\"}");
        using var sink = new MemoryLogSink();
        Assert.Null(GameStatistics.Load());
        Assert.Equal(1, sink.Count(LogLevel.Error, GameStatistics.Key));
    }
}
