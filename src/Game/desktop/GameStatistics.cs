using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using G = GameDataUtils;

/// <summary>
/// The player's statistics, kept under a key of their own across starts: sales, washes, profit and loss, the best
/// sale, garages, chests, time played and the money over the time played (one point per <see cref="ChartStep"/>
/// seconds; when the chart is full every other point goes and the step doubles, so it always spans all the play).
/// </summary>
public sealed class GameStatistics
{
    public const string Key = "DesktopStatistics";
    public const int ChartPoints = 120;
    public const float FirstChartStep = 5f;

    public long CarsSold, WashesFinished, ChestsWon, ChestsLost;
    public int GaragesUnlocked;
    public BigInteger TotalProfit, TotalLoss, BestSale;
    public double SecondsPlayed;
    public float ChartStep = FirstChartStep;
    public readonly List<BigInteger> Chart = new();

    /// <summary>The counts a save already tells, for a player whose statistics start now.</summary>
    public static GameStatistics FromState()
    {
        var stats = new GameStatistics { WashesFinished = Math.Max(0, G.currentWashedCarId + 1), GaragesUnlocked = UnlockedGarages() };
        foreach (var (key, state) in G.carStateList)
            if (state == ItemState.sell) stats.CountSale(G.profit.GetValueOrDefault(key));
        return stats;
    }

    public static int UnlockedGarages()
    {
        int unlocked = 0;
        foreach (bool open in G.garageLockDic)
            if (open) unlocked++;
        return unlocked;
    }

    /// <summary>A sale's booked profit: negative for a loss.</summary>
    public void CountSale(BigInteger profit)
    {
        CarsSold++;
        if (profit > 0)
        {
            TotalProfit += profit;
            if (profit > BestSale) BestSale = profit;
        }
        else if (profit < 0)
        {
            TotalLoss -= profit;
        }
    }

    public void AddChartPoint(BigInteger money)
    {
        Chart.Add(money);
        if (Chart.Count <= ChartPoints) return;
        // Every other point from the first, so the newest stays when the count is odd (as it is when full).
        int kept = (Chart.Count + 1) / 2;
        for (int i = 0; i < kept; i++) Chart[i] = Chart[2 * i];
        Chart.RemoveRange(kept, Chart.Count - kept);
        ChartStep *= 2f;
    }

    /// <summary>The saved statistics; none when there are none yet, or when they cannot be read (logged).</summary>
    public static GameStatistics? Load()
    {
        string text = PlayerPrefs.GetString(Key, "");
        if (text.Length == 0) return null;
        try
        {
            if (JsonNode.Parse(text) is JsonObject json) return FromJson(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            Log.Error("The statistics under \"" + Key + "\" cannot be read (" + e.Message + "); they start again from the save.");
            return null;
        }
        Log.Error("The statistics under \"" + Key + "\" are not a JSON object; they start again from the save.");
        return null;
    }

    public void Save() => PlayerPrefs.SetString(Key, ToJson().ToJsonString());

    public JsonObject ToJson()
    {
        var chart = new JsonArray();
        foreach (var money in Chart) chart.Add(SaveAmount.Format(money));
        return new JsonObject
        {
            ["carsSold"] = CarsSold,
            ["washesFinished"] = WashesFinished,
            ["totalProfit"] = SaveAmount.Format(TotalProfit),
            ["totalLoss"] = SaveAmount.Format(TotalLoss),
            ["bestSale"] = SaveAmount.Format(BestSale),
            ["garagesUnlocked"] = GaragesUnlocked,
            ["chestsWon"] = ChestsWon,
            ["chestsLost"] = ChestsLost,
            ["secondsPlayed"] = Math.Round(SecondsPlayed, 1),
            ["chartStep"] = ChartStep,
            ["chart"] = chart,
        };
    }

    static GameStatistics FromJson(JsonObject json)
    {
        var stats = new GameStatistics
        {
            CarsSold = Count(json, "carsSold"),
            WashesFinished = Count(json, "washesFinished"),
            TotalProfit = Amount(json, "totalProfit"),
            TotalLoss = Amount(json, "totalLoss"),
            BestSale = Amount(json, "bestSale"),
            GaragesUnlocked = (int)Math.Min(int.MaxValue, Count(json, "garagesUnlocked")),
            ChestsWon = Count(json, "chestsWon"),
            ChestsLost = Count(json, "chestsLost"),
            SecondsPlayed = Math.Max(0, json["secondsPlayed"]?.GetValue<double>() ?? 0),
            ChartStep = Math.Max(FirstChartStep, json["chartStep"]?.GetValue<float>() ?? FirstChartStep),
        };
        if (json["chart"] is JsonArray chart)
            foreach (var point in chart.Take(ChartPoints))
                stats.Chart.Add(SaveAmount.Parse(point?.GetValue<string>(), "chart"));
        return stats;
    }

    static long Count(JsonObject json, string key) => Math.Max(0, json[key]?.GetValue<long>() ?? 0);

    static BigInteger Amount(JsonObject json, string key) =>
        json[key] is JsonValue v ? BigInteger.Max(0, SaveAmount.Parse(v.GetValue<string>(), key)) : BigInteger.Zero;

    /// <summary>"1 h 05 min" or "3 min 20 s", as the statistics panel shows the time played.</summary>
    public static string TimeText(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        long hours = whole / 3600, minutes = whole / 60 % 60, rest = whole % 60;
        return hours > 0
            ? LanguageText.Format("time_hours", "{0} h {1} min", hours, minutes.ToString("00", CultureInfo.InvariantCulture))
            : LanguageText.Format("time_minutes", "{0} min {1} s", minutes, rest.ToString("00", CultureInfo.InvariantCulture));
    }
}
