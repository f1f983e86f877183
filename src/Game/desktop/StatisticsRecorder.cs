using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

/// <summary>
/// Counts the statistics from the game's own state while it runs: a slot turning sold is a sale with the profit booked
/// for it (negative for a loss), the finished-wash count rising is a wash, the chest's outcomes come from its analytics
/// events, time is play time, and the money is sampled for the chart. Saved with the game's own saves.
/// </summary>
public sealed class StatisticsRecorder : Component
{
    /// <summary>Frames between two looks at the slots: a sale shows a fraction of a second late at most.</summary>
    const int ScanFrames = 15;
    const float LongestFrame = 0.5f;

    readonly HashSet<int> soldKeys = new();
    int lastWashCount;
    int frames;
    double sinceChartPoint;
    bool forgotten;

    public static StatisticsRecorder? Current { get; private set; }

    public GameStatistics Stats { get; private set; } = new();

    protected override void Awake()
    {
        Current = this;
        AnalyticsServices.Current = new CountingAnalytics(AnalyticsServices.Current, ChestOutcome);
    }

    protected override void Start()
    {
        Stats = GameStatistics.Load() ?? GameStatistics.FromState();
        // What is sold already was counted before (or just now, from the save).
        foreach (var (key, state) in G.carStateList)
            if (state == ItemState.sell) soldKeys.Add(key);
        lastWashCount = G.currentWashedCarId;
        if (Stats.Chart.Count == 0) Stats.AddChartPoint(G.CurrentMoney);
    }

    protected override void Update()
    {
        float dt = Math.Clamp(Time.UnscaledDeltaTime, 0f, LongestFrame);
        Stats.SecondsPlayed += dt;
        sinceChartPoint += dt;
        if (sinceChartPoint >= Stats.ChartStep)
        {
            sinceChartPoint -= Stats.ChartStep;
            Stats.AddChartPoint(G.CurrentMoney);
        }
        if (++frames % ScanFrames == 0) Scan();
        if (frames % DBManager.AutosaveFrames == 0) Save();
    }

    /// <summary>Counts what changed since the last look; the panel calls it before it shows the figures.</summary>
    public void Scan()
    {
        int washes = G.currentWashedCarId;
        if (washes > lastWashCount) Stats.WashesFinished += washes - lastWashCount;
        lastWashCount = washes;
        foreach (var (key, state) in G.carStateList)
            if (state == ItemState.sell && soldKeys.Add(key)) Stats.CountSale(G.profit.GetValueOrDefault(key));
        Stats.GaragesUnlocked = Math.Max(Stats.GaragesUnlocked, GameStatistics.UnlockedGarages());
    }

    /// <summary>After a reset of the progress: the statistics go with it and this run saves them no more.</summary>
    public void Forget()
    {
        forgotten = true;
        PlayerPrefs.DeleteKey(GameStatistics.Key);
    }

    void ChestOutcome(bool won)
    {
        if (won) Stats.ChestsWon++;
        else Stats.ChestsLost++;
    }

    void Save()
    {
        if (forgotten) return;
        Scan();
        Stats.Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        Save();
        if (AnalyticsServices.Current is CountingAnalytics counting && counting.Inner is { } inner && Current == this)
            AnalyticsServices.Current = inner;
        if (Current == this) Current = null;
    }
}
