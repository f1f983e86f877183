/*
 * Fills the rows and the chart that StatisticsPanelTemplate builds with the figures of the running
 * StatisticsRecorder. FindElements keeps one label per entry of the template's Rows, keyed by row
 * name, and Refresh writes the texts through Show under those same names. A row added to the
 * template therefore also needs a Show call here.
 */
using System.Globalization;
using G = GameDataUtils;

/// <summary>The statistics panel: the recorder's figures and the money chart, as they stand when it opens.</summary>
public sealed class StatisticsPanel : DesktopPanel
{
    readonly Dictionary<string, Label> values = new();
    public MoneyChart? chart;
    Label? chartStart, chartEnd;
    GameObject? chartEmpty;

    protected override void FindElements()
    {
        foreach (var (name, _, _) in StatisticsPanelTemplate.Rows)
            if (Find<Label>(card, name) is { } label) values[name] = label;
        chart = Find<MoneyChart>(card, "chartFrame/chart");
        chartStart = Find<Label>(card, "chartFrame/chartStart");
        chartEnd = Find<Label>(card, "chartFrame/chartEnd");
        chartEmpty = card?.Find("chartFrame/chartEmpty")?.GameObject;
    }

    /// <summary>The value shown in the row <paramref name="name"/> (tests).</summary>
    public string ValueOf(string name) => values.TryGetValue(name, out var label) ? label.Text : "";

    protected override void Refresh()
    {
        // The recorder looks at the slots every 15 frames only, so a scan now brings in a sale or
        // wash finished since its last look. Without a recorder the figures are derived from the
        // game state.
        var recorder = StatisticsRecorder.Current;
        recorder?.Scan();
        var stats = recorder?.Stats ?? GameStatistics.FromState();
        Show("sold", Count(stats.CarsSold));
        Show("washes", Count(stats.WashesFinished));
        Show("profit", "<color=#1E8A2E>+" + G.getUnitOnePointString(stats.TotalProfit) + "</color>");
        // A zero loss is a plain "0", without the minus sign and the red.
        Show("loss", stats.TotalLoss.IsZero ? "0" : "<color=#C8203A>-" + G.getUnitOnePointString(stats.TotalLoss) + "</color>");
        Show("best", G.getUnitOnePointString(stats.BestSale));
        Show("garages", Count(stats.GaragesUnlocked));
        Show("chests", Count(stats.ChestsWon) + " / " + Count(stats.ChestsLost));
        Show("time", GameStatistics.TimeText(stats.SecondsPlayed));

        chart?.SetPoints(stats.Chart);
        // A line needs two points; with fewer, the chart gives way to the hint text and both axis
        // ends go blank.
        bool drawn = stats.Chart.Count >= 2;
        chart?.GameObject.SetActive(drawn);
        chartEmpty?.SetActive(!drawn);
        if (chartStart is not null) chartStart.Text = drawn ? "0" : "";
        // A number of points spans one step fewer: 4 points at a step of 10 seconds end the axis
        // at 30 seconds.
        if (chartEnd is not null) chartEnd.Text = drawn ? GameStatistics.TimeText(stats.ChartStep * (stats.Chart.Count - 1)) : "";
    }

    void Show(string row, string text)
    {
        // A name without a label is passed over silently.
        if (values.TryGetValue(row, out var label)) label.Text = text;
    }

    static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
