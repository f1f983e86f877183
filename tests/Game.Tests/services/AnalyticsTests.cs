/*
 * Checks which dimensions, events and log lines the supervisor's analytics produce. Start installs
 * a recording native side and runs the service start-up, which by itself sends one dimension and
 * one day event. Tests of later sends therefore clear the recorded events first, and the
 * once-a-day guard lives in PlayerPrefs under CurrentDay. Time comes from the fixture's clock, so
 * a test moves to another day by setting it. The last test replaces the recorder with the
 * file-writing analytics before starting.
 */
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no two cases share a
    /// fixture.
    /// </summary>
    readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The native side has to be in place before the services start, because start-up reads its
    /// parameters from it.
    /// </summary>
    SDKSupervisorDemo Start()
    {
        f.UseRecordingNative();
        return f.StartServices();
    }

    /// <summary>
    /// Seconds are rounded up to whole days of 86400, with 0 still counting as day 1: 86400 gives
    /// 1, 86401 gives 2. An age above eight days (691200) or below zero gives 0, for which no day
    /// event is sent.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(172800, 2)]
    [InlineData(172801, 3)]
    [InlineData(604801, 8)]
    [InlineData(691200, 8)]
    [InlineData(691201, 0)]
    [InlineData(-1, 0)]
    public void Age_in_seconds_gives_the_day_with_whole_days_counting_to_the_day_before(long age, int day) =>
        Assert.Equal(day, SDKSupervisorDemo.AgeDay(age));

    /// <summary>
    /// The samples sit on both sides of each step: level 1 starts at 2 unlocked garages, level 2 at
    /// 3, level 3 at 5 and level 4 at 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(12, 4)]
    public void Unlocked_garages_give_the_level(int unlocked, int level) =>
        Assert.Equal(level, SDKSupervisorDemo.GarageLevel(unlocked));

    [Fact]
    public void First_start_marks_the_day_as_new_player_and_sends_day_one_once_that_day()
    {
        var s = Start();
        Assert.Equal("20240302", PlayerPrefs.GetString("birthDay"));
        Assert.Equal("20240302", PlayerPrefs.GetString("CurrentDay"));
        Assert.Equal(["newPlayer"], f.Analytics.Dimensions);
        Assert.Equal(["Day1_garage:0"], f.Analytics.Events);

        // Still the same date: the dimension goes out on every call, but the event does not,
        // because CurrentDay already holds today.
        f.Clock.Set(new DateTime(2024, 3, 2, 23, 0, 0));
        s.UserbirthDayInfor();
        s.caculatePlayer7Day();
        Assert.Equal(["newPlayer", "newPlayer"], f.Analytics.Dimensions);
        Assert.Single(f.Analytics.Events);

        // The date now differs from the stored birthDay, so the player counts as old, and the
        // stored date must not move along.
        f.Clock.Set(new DateTime(2024, 3, 3, 8, 0, 0));
        s.UserbirthDayInfor();
        Assert.Equal("oldPlayer", f.Analytics.Dimensions[^1]);
        Assert.Equal("20240302", PlayerPrefs.GetString("birthDay"));
    }

    /// <summary>
    /// Ages count from midnight of 2 March. 3 March 00:00:00 is 86400 s, still day 1, and one
    /// second more is day 2; 10 March 00:00:01 is 691201 s, past day 8, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData("2024-03-03 00:00:00", "Day1_garage:0")]
    [InlineData("2024-03-03 00:00:01", "Day2_garage:0")]
    [InlineData("2024-03-10 00:00:00", "Day8_garage:0")]
    [InlineData("2024-03-10 00:00:01", null)]
    [InlineData("2024-03-01 23:59:59", null)]
    public void The_day_count_runs_from_the_birth_midnight_across_midnights(string now, string? sent)
    {
        var s = Start();
        f.Analytics.Events.Clear();
        // A known earlier date lets the final check tell a day written by a send from one left
        // alone when nothing was sent.
        PlayerPrefs.SetString("CurrentDay", "20240301");
        f.Clock.Set(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        s.caculatePlayer7Day();

        Assert.Equal(sent is null ? [] : [sent], f.Analytics.Events);
        Assert.Equal(sent is null ? "20240301" : SDKSupervisorDemo.getCurDayString(), PlayerPrefs.GetString("CurrentDay"));
    }

    [Fact]
    public void The_garage_level_counts_the_unlocked_entries()
    {
        var s = Start();
        f.Analytics.Events.Clear();
        // Start-up already marked today as sent; with the key left in place the call below would
        // send nothing.
        PlayerPrefs.DeleteKey("CurrentDay");
        // Four entries are true, and four unlocked garages give level 2; counting the two false
        // ones would give level 1.
        GameDataUtils.garageLockDic = [true, false, true, true, true, false];

        s.caculatePlayer7Day();

        Assert.Equal(["Day1_garage:2"], f.Analytics.Events);
    }

    [Fact]
    public void A_damaged_birth_day_sends_nothing_and_start_up_completes()
    {
        // Stored before Start, because the day count that reads it runs during start-up.
        PlayerPrefs.SetString("birthDay", "2024x");
        var s = Start();

        Assert.Empty(f.Analytics.Events);
        Assert.Equal(1, f.ErrorsContaining("birthDay \"2024x\""));
        Assert.True(s._dBManager!.IsLoaded);
    }

    [Fact]
    public void The_keyed_form_sends_the_rows_text_with_its_arguments_or_logs_a_missing_key()
    {
        // Needed only for its effect: events sent before start-up are dropped.
        Start();
        f.Analytics.Events.Clear();
        GameDataUtils.statisticsDatas["k"] = new StatisticsData { KeyName = "k", KeyValue = "Sent" };

        SDKSupervisorDemo.GADesignEvent("k", ["a", "b"]);
        // Null arguments leave the row's text bare, while given ones are each appended after a
        // colon, as in Sent:a:b.
        SDKSupervisorDemo.GADesignEvent("k", null);
        SDKSupervisorDemo.GADesignEvent("missing", ["x"]);
        SDKSupervisorDemo.GADesignEvent("gone", []);

        Assert.Equal(["Sent:a:b", "Sent"], f.Analytics.Events);
        Assert.Equal(1, f.ErrorsContaining("missing   ----------错误不存在 key -------------x"));
        // Compared as a whole message: an empty argument list leaves nothing after the dashes,
        // where the call above has its x.
        Assert.Contains(f.LogSink.Lines, l => l.Message == "gone   ----------错误不存在 key -------------");
    }

    [Fact]
    public void Events_before_start_up_are_dropped_and_test_mode_logs_each_sent_one()
    {
        // The services have not started yet, so this call must neither throw nor record anything.
        SDKSupervisorDemo.GADesignEvent_NoKey("early");
        Assert.Empty(f.Analytics.Events);

        f.UseRecordingNative("{\"isCommonLog\":1}");
        f.StartServices();
        SDKSupervisorDemo.GADesignEvent_NoKey("Cash_win");

        Assert.Equal(["Day1_garage:0", "Cash_win"], f.Analytics.Events);
        Assert.Contains(f.LogSink.Lines, l => l.Message == "Cash_win   ----------测试数据-------------");
    }

    [Theory]
    [InlineData(10.5, "10")]
    [InlineData(11.5, "12")]
    [InlineData(11.4, "11")]
    public void The_time_stamp_is_whole_utc_seconds_rounded_half_to_even(double seconds, string stamp)
    {
        // 10.5 and 11.5 lie halfway and go to the even neighbours 10 and 12; 11.4 simply goes to
        // the nearest, 11.
        f.Clock.Set(DateTime.UnixEpoch.AddSeconds(seconds));
        Assert.Equal(stamp, SDKSupervisorDemo.GetTimeStamp());
    }

    [Fact]
    public void The_desktop_services_write_their_starts_and_dimension_as_lines_and_never_the_secret()
    {
        // Folder and services are set before start-up so that the lines start-up itself writes
        // land in this file.
        ServicesSettings.DataFolder = f.DataFolder;
        AnalyticsServices.Current = new JsonLinesAnalytics();
        f.UseRecordingNative("{\"isCommonLog\":1,\"isUseUmeng\":1,\"umengAppkey\":\"uk\",\"isUseGameAnalytics\":1,\"gameAnalyticsGamekey\":\"gk\",\"gameAnalyticsSecretkey\":\"TOPSECRET\"}");
        f.StartServices();

        string text = File.ReadAllText(JsonLinesAnalytics.FilePath!);
        var kinds = text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)!["kind"]!.GetValue<string>());
        // The order matters: the dimension precedes both service starts, and the day event comes
        // after the design service has started.
        Assert.Equal(["dimension01", "channelStart", "designStart", "design"], kinds);
        Assert.DoesNotContain("TOPSECRET", text);
        Assert.DoesNotContain(f.LogSink.Lines, l => l.Message.Contains("TOPSECRET"));
    }
}
