/*
 * Checks how the controller measures time away from a stored stamp, and when pausing, quitting and
 * regaining focus write that stamp. Each test gets running services and a controller from the
 * constructor, moves the fixture's clock with Away, and triggers the host event under test.
 * Results are read from the controller, from GameDataUtils or from PlayerPrefs, whose store some
 * tests replace to count or order the writes.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using CommonWorkFlow;
using Game.Tests.Economy;
using Game.Tests.Services;

namespace Game.Tests.flow.timeaway;

public sealed class TimeAwayTests : IDisposable
{
    readonly ServicesFixture f = new();
    readonly SDKSupervisorDemo services;
    readonly GameController controller;

    public TimeAwayTests()
    {
        f.UseRecordingNative();
        services = f.StartServices();
        controller = new GameObject("GameController").AddComponent<GameController>();
        f.Frames(1);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Moves the clock without running a frame, so wall time passes that the game has not played. A
    /// negative value sets the clock back.
    /// </summary>
    void Away(int seconds) => f.Clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void A_stamp_taken_600_seconds_ago_gives_600()
    {
        controller.SaveGatherTime();
        Assert.Equal(controller.NowTimeIndex().ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString("GatherImdex"));
        Away(600);

        Assert.Equal(600, controller.CheckOffLineTips());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("soon")]
    public void No_usable_stamp_means_no_time_away(string? stamp)
    {
        // The null row leaves the key absent, which reads back as an empty string in the last
        // assert.
        if (stamp is not null) PlayerPrefs.SetString("GatherImdex", stamp);
        Assert.Equal(0, controller.CheckOffLineTips());

        GameDataUtils.newPlayerGuideDic["OnShelvesBtn"] = true;
        // 42 is a marker: it would be overwritten if the focus check worked out a time away from
        // an unusable stamp.
        GameDataUtils.timeD_value = 42;
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        Assert.Equal(42, GameDataUtils.timeD_value);
        Assert.Equal(stamp ?? "", PlayerPrefs.GetString("GatherImdex"));
    }

    [Fact]
    public void A_clock_set_back_gives_a_negative_time_away()
    {
        controller.SaveGatherTime();
        Away(-90);
        // The difference comes back as it is, not raised to zero, so callers must expect negative
        // values.
        Assert.Equal(-90, controller.CheckOffLineTips());
    }

    [Fact]
    public void Pausing_stores_the_stamp_and_saves_both_documents_through_the_services_loader()
    {
        var store = new CountingStore();
        // Swapped in after the controller has started, so the counts cover only what pausing and
        // resuming write.
        PlayerPrefs.Store = store;
        GameDataUtils.CurrentMoney = 777;

        f.Host.Pause();

        Assert.Equal(1, store.WritesOf("GatherImdex"));
        Assert.Equal(1, store.WritesOf("UserData"));
        Assert.Equal(1, store.WritesOf("UserWashCarData"));
        Assert.Equal("777", JsonNode.Parse(PlayerPrefs.GetString("UserData"))!["CurrentMoney"]!.GetValue<string>());
        f.Host.Resume();
        Assert.Equal(1, store.WritesOf("GatherImdex"));
    }

    [Fact]
    public void Quitting_stores_the_stamp_before_the_documents()
    {
        var order = new List<string>();
        PlayerPrefs.Store = new OrderedStore(order);

        f.Host.Quit();

        // A key may be written more than once. Distinct keeps the first occurrence of each, so
        // this compares the order of first writes.
        Assert.Equal(["GatherImdex", "UserData", "UserWashCarData"], order.Distinct());
        Assert.Equal("GatherImdex", order[0]);
    }

    [Fact]
    public void Gaining_the_focus_caps_the_time_away_at_half_an_hour_and_renews_the_stamp()
    {
        GameDataUtils.newPlayerGuideDic["OnShelvesBtn"] = true;
        controller.SaveGatherTime();
        Away(5000);

        f.Host.SetFocus(false);
        f.Host.SetFocus(true);

        // 5000 seconds are cut to 1800. The next assert reads 0 because gaining the focus also
        // stored a new stamp at the current clock time.
        Assert.Equal(1800, GameDataUtils.timeD_value);
        Assert.Equal(0, controller.CheckOffLineTips());
    }

    [Theory]
    [InlineData("guide step not done")]
    [InlineData("advertisement playing")]
    [InlineData("guided score shown")]
    public void The_focus_check_leaves_the_stamp_alone_when_a_condition_fails(string failing)
    {
        // Each row breaks one of the three conditions and leaves the other two met, so a failure
        // points to a single condition.
        GameDataUtils.newPlayerGuideDic["OnShelvesBtn"] = failing != "guide step not done";
        services.ADSPlaying = failing == "advertisement playing";
        GameDataUtils.isShowGuidedScore = failing == "guided score shown";
        controller.SaveGatherTime();
        Away(120);

        f.Host.SetFocus(false);
        f.Host.SetFocus(true);

        // The old stamp is still in place, so all 120 seconds remain. A renewed stamp would give
        // 0.
        Assert.Equal(120, controller.CheckOffLineTips());
    }

    /// <summary>
    /// The result is 86400 less the seconds since midnight: 12:30:15 is 45015 seconds into the day,
    /// which leaves 41385. Midnight itself gives a whole day, not 0.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 1)]
    [InlineData(0, 0, 0, 86400)]
    [InlineData(12, 30, 15, 41385)]
    public void Seconds_to_the_next_midnight(int h, int m, int s, long expected) =>
        Assert.Equal(expected, controller.NetTimeIndex(new DateTime(2024, 3, 2, h, m, s)));

    /// <summary>
    /// Notes the key of each write in the caller's list, then passes it to a memory store. Reads
    /// and deletes are passed on without being noted.
    /// </summary>
    sealed class OrderedStore(List<string> order) : ISettingsStore
    {
        readonly MemorySettingsStore inner = new();

        public bool HasKey(string key) => inner.HasKey(key);
        public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
        public void SetString(string key, string value) { order.Add(key); inner.SetString(key, value); }
        public void SetInt(string key, int value) { order.Add(key); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { order.Add(key); inner.SetFloat(key, value); }
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() { }
        public void Dispose() { }
    }
}
