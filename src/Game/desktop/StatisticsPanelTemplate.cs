/// <summary>
/// "Prefabs/UI/UIStatisticsPanel" by code: a row per figure (name on the left, value on the right) and under them the
/// money chart in its own frame with its title and the time axis' ends. Element names are the ones
/// <see cref="StatisticsPanel"/> looks up.
/// </summary>
public static class StatisticsPanelTemplate
{
    /// <summary>
    /// With eight rows the chart frame ends at -1046, 14 units above the card's lower edge. One
    /// more row moves the frame down by 62, so the height has to grow with Rows.
    /// </summary>
    public static readonly Vector2 CardSize = new(640, 1060);
    const float FirstRow = -140f, RowStep = 62f;

    /// <summary>Row names and their texts, in the order shown.</summary>
    public static readonly (string Name, string Key, string Fallback)[] Rows =
    [
        ("sold", "stats_sold", "Cars sold"),
        ("washes", "stats_washes", "Washes finished"),
        ("profit", "stats_profit", "Total profit"),
        ("loss", "stats_loss", "Total loss"),
        ("best", "stats_best", "Best sale"),
        ("garages", "stats_garages", "Garages unlocked"),
        ("chests", "stats_chests", "Chests won / lost"),
        ("time", "stats_time", "Time played"),
    ];

    /// <summary>
    /// Lays the card out from the top down, with y negative below the top edge. The rows come from
    /// Rows, and the chart's place follows from their number.
    /// </summary>
    public static GameObject Build()
    {
        var card = DesktopUi.Panel(DesktopPanels.Statistics, CardSize, "stats_title", "Statistics", out var root);
        var top = new Vector2(0.5f, 1f);
        for (int i = 0; i < Rows.Length; i++)
        {
            float y = FirstRow - RowStep * i;
            // Rows 0, 2, 4 and 6 get a band. It is created before the row's label and value so
            // that it is drawn behind them, and it takes no pointer hits.
            if (i % 2 == 0) Ui.Image(Ui.Rect(Rows[i].Name + "Band", card, top, new Vector2(0, y), new Vector2(576, 58)), "round_white", new Color(0.92f, 0.95f, 1f)).RaycastTarget = false;
            DesktopUi.RowLabel(card, Rows[i].Name + "Label", y, Rows[i].Key, Rows[i].Fallback, 300);
            // The value carries the bare row name, which is what StatisticsPanel looks up; band
            // and label add a suffix to stay distinct. Centred at 145 and 270 wide, it ends at
            // 280, just inside the band's edge at 288.
            var value = Ui.Rect(Rows[i].Name, card, top, new Vector2(145, y), new Vector2(270, 56));
            DesktopUi.Dark(value, 32, TextAnchor.MiddleRight);
        }

        // For eight rows: -140 - 62 * 8 - 10 = -646. Half the frame's height of 400 is then taken
        // off to reach its centre at -846.
        float chartTop = FirstRow - RowStep * Rows.Length - 10f;
        var frame = Ui.Rect("chartFrame", card, top, new Vector2(0, chartTop - 200f), new Vector2(580, 400));
        Ui.Image(frame, "scroll_back").RaycastTarget = false;
        var title = Ui.Rect("chartTitle", frame, top, new Vector2(0, -32), new Vector2(540, 48));
        LocalizedLabel.Attach(DesktopUi.Dark(title, 30), "stats_chart", "Money over play time");
        var plot = Ui.Rect("chart", frame, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(548, 270));
        var chart = plot.GameObject.AddComponent<MoneyChart>();
        chart.RaycastTarget = false;
        Axis(frame, "chartStart", TextAnchor.MiddleLeft, new Vector2(-180, 28));
        Axis(frame, "chartEnd", TextAnchor.MiddleRight, new Vector2(180, 28));
        // Shares its centre with the plot, as StatisticsPanel.Refresh shows one of the two at a
        // time.
        var empty = Ui.Rect("chartEmpty", frame, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(520, 60));
        LocalizedLabel.Attach(DesktopUi.Dark(empty, 28), "stats_chart_empty", "Play a little to see it").Color = DesktopUi.Muted;
        // Added after the elements that the panel looks up by name are in place.
        root.AddComponent<StatisticsPanel>();
        return root;
    }

    /// <summary>
    /// Makes a muted label on the frame's bottom edge with no text of its own;
    /// StatisticsPanel.Refresh writes it.
    /// </summary>
    static void Axis(RectTransform frame, string name, TextAnchor alignment, Vector2 position)
    {
        var rect = Ui.Rect(name, frame, new Vector2(0.5f, 0f), position, new Vector2(180, 40));
        DesktopUi.Dark(rect, 24, alignment).Color = DesktopUi.Muted;
    }
}
