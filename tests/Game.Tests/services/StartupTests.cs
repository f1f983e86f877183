/*
 * Starts the services object against a recording or desktop native side and checks what start-up
 * does with the parameters it reads. Each test picks the native platform first, then calls
 * StartServices, because start-up reads the parameters at that point. The results are seen through
 * the fixture's journal and log sink, the supervisor that is returned and the statics on
 * SDKSupervisorDemo. Several tests then replace configParams directly to try an accessor again
 * without a second start-up.
 */
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

public sealed class StartupTests : IDisposable
{
    readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Start_up_resolves_the_sdk_reads_params_deploys_then_arms_the_switch_loads_and_sends_the_day_event()
    {
        f.UseRecordingNative("{\"isUseUmeng\":1,\"umengAppkey\":\"uk\",\"umengChannel\":\"ch\",\"isUseGameAnalytics\":1,\"gameAnalyticsGamekey\":\"gk\"}");
        // Drops anything recorded while the fixture was being set up, so the list below holds
        // start-up's own calls.
        f.Journal.Clear();

        var supervisor = f.StartServices();

        // The native side and the analytics write to the same journal, so this one list fixes the
        // order between them as well as within each. Moving a step in start-up, such as sending
        // the day event before the parameters are read, fails here.
        Assert.Equal(
        [
            "static com.f.a.b.c.abc.aa(activity)",
            "get params",
            "dimension newPlayer",
            "channel uk ch",
            "design gk",
            "call de",
            "event Day1_garage:0",
        ], f.Journal);
        var logs = f.LogSink.Lines.Select(l => l.Message).ToList();
        Assert.True(logs.IndexOf("SDKSupervisorDemo") < logs.IndexOf("DeployPlatform"));
        // The dimension goes out while DeployPlatform runs, before the single instance is published.
        Assert.False(f.Analytics.SupervisorSetWhenDimensionSent);
        Assert.Same(supervisor, SDKSupervisorDemo._ins);
        Assert.True(SDKSupervisorDemo.isInitSDK);
        Assert.True(supervisor._dBManager!.IsLoaded);
        Assert.Equal("device-1", supervisor.deviceId);
        Assert.Equal(["receivedAdMsg"], supervisor.MsgHandler!._funcCollection.Keys);
        // The day is taken from the fixture's manual clock, which stands at 2 March 2024, and is
        // saved as year, month and day without separators.
        Assert.Equal("20240302", PlayerPrefs.GetString("CurrentDay"));
    }

    [Fact]
    public void The_services_object_survives_the_change_to_the_main_scene()
    {
        f.UseRecordingNative();
        // The loading scene asks for the main scene while it is still being built, so the services
        // object must outlive the scene that created it.
        SceneManager.Register(0, "Loading", _ => { ServicesObject.Create(); SceneManager.LoadScene(1); });
        SceneManager.Register(1, "Main", _ => new GameObject("GameController").AddComponent<GameController>());

        SceneManager.LoadScene(0);
        f.Frames(3);

        Assert.NotNull(GameController._instance);
        Assert.False(SDKSupervisorDemo._ins!.IsDestroyed);
        // Finding the object by name proves that it is still in the scene tree, and not merely
        // referenced by the static.
        Assert.Same(SDKSupervisorDemo._ins, GameObject.Find(ServicesObject.ObjectName)!.GetComponent<SDKSupervisorDemo>());
    }

    /// <summary>
    /// Each row is the raw parameter text and the error expected for it. A null second value means
    /// that the row checks no message, as for null and empty text.
    /// </summary>
    public static TheoryData<string?, string?> UnusableParams => new()
    {
        { null, null },
        { "", null },
        { "not json {", "remote parameters not read" },
        { "[1,2]", "a JSON array, not an object" },
    };

    [Theory]
    [MemberData(nameof(UnusableParams))]
    public void Without_usable_params_every_accessor_gives_its_default_and_start_up_completes(string? text, string? logged)
    {
        f.UseRecordingNative(text);
        var s = f.StartServices();

        // With no parameters at all, review defaults to shown and the channel to an empty string,
        // while the review address and app key are null. Compare the test with parameters present,
        // where the missing texts read as empty.
        Assert.Null(SDKSupervisorDemo.configParams);
        Assert.True(s.IsShowReview());
        Assert.False(s.IsUseUmeng());
        Assert.False(s.IsUseGameAnalytics());
        Assert.Equal(0, s.GetBannerHeight());
        Assert.Equal("", s.GetUmengChannel());
        Assert.Null(s.GetReviewUrl());
        Assert.Null(s.GetUmengAppKey());
        Assert.False(SDKSupervisorDemo.isTest());
        // The flag is still -1 after isTest has run, so the lack of parameters is not stored as an
        // answer.
        Assert.Equal(-1, SDKSupervisorDemo.isCommonLog);
        Assert.True(SDKSupervisorDemo.isInitSDK);
        Assert.True(s._dBManager!.IsLoaded);
        if (logged is not null) Assert.Equal(1, f.ErrorsContaining(logged));
    }

    [Fact]
    public void A_failing_native_read_of_params_is_logged_and_leaves_them_none()
    {
        var native = f.UseRecordingNative();
        native.ParamsFailure = new NativeCallException("boom");
        var s = f.StartServices();

        Assert.Null(SDKSupervisorDemo.configParams);
        Assert.Equal(1, f.ErrorsContaining("boom"));
        Assert.True(s._dBManager!.IsLoaded);
    }

    [Fact]
    public void Present_params_count_only_exact_ones_read_missing_texts_as_empty_and_any_non_zero_review()
    {
        // The value 2 separates the two rules: the analytics switch needs exactly 1 and so reads
        // as off, while review needs only a non-zero value and so reads as on.
        f.UseRecordingNative("{\"isUseUmeng\":2,\"isUseGameAnalytics\":1,\"isShowReview\":2,\"bannerHeight\":90}");
        var s = f.StartServices();

        Assert.False(s.IsUseUmeng());
        Assert.True(s.IsUseGameAnalytics());
        Assert.True(s.IsShowReview());
        Assert.Equal(90, s.GetBannerHeight());
        Assert.Equal("", s.GetUmengAppKey());
        Assert.Equal("", s.GetReviewUrl());
        Assert.Equal("", s.GetUmengChannel());

        SDKSupervisorDemo.configParams = new() { ["isShowReview"] = 0 };
        Assert.False(s.IsShowReview());
    }

    [Fact]
    public void A_parameter_of_the_wrong_kind_reads_as_its_default_and_start_up_still_loads()
    {
        f.UseRecordingNative("{\"isUseUmeng\":\"yes\",\"isShowReview\":[1]}");
        var s = f.StartServices();

        Assert.False(s.IsUseUmeng());
        Assert.True(s.IsShowReview());
        Assert.True(s._dBManager!.IsLoaded);
        // The count covers start-up and the explicit call above together, so the message may
        // appear only once across both.
        Assert.Equal(1, f.ErrorsContaining("\"isUseUmeng\" is \"yes\", not a whole number"));
    }

    [Fact]
    public void Test_mode_logs_the_services_line_without_the_secret_and_an_unreadable_flag_is_retried()
    {
        f.UseRecordingNative("{\"isCommonLog\":1,\"isUseUmeng\":1,\"umengAppkey\":\"uk\",\"umengChannel\":\"ch\",\"isUseGameAnalytics\":0,\"gameAnalyticsGamekey\":\"gk\",\"gameAnalyticsSecretkey\":\"TOPSECRET\"}");
        f.StartServices();

        // The services line is written at error level, which is why it is looked up among the
        // errors. It carries the game key but must leave the secret key out.
        Assert.Equal(1, f.ErrorsContaining("IsUseUmeng True uk ch IsUseGameAnalytics False gk"));
        Assert.DoesNotContain(f.LogSink.Lines, l => l.Message.Contains("TOPSECRET"));
        Assert.DoesNotContain(f.Journal, l => l.StartsWith("design", StringComparison.Ordinal));

        // Setting -1 makes isTest read the parameters again instead of using the 1 kept from
        // start-up. The failed read of "x" gives false but is not kept, so the later call sees the
        // new value 1 without another reset.
        SDKSupervisorDemo.isCommonLog = -1;
        SDKSupervisorDemo.configParams = new() { ["isCommonLog"] = "x" };
        Assert.False(SDKSupervisorDemo.isTest());
        Assert.Equal(1, f.ErrorsContaining("get isCommonLog configParams error "));
        SDKSupervisorDemo.configParams = new() { ["isCommonLog"] = 1 };
        Assert.True(SDKSupervisorDemo.isTest());
    }

    [Fact]
    public void Params_come_from_the_data_folder_file_with_a_default_when_it_is_missing()
    {
        f.UseDesktopNative();
        // Must be set before start-up, since the desktop platform looks for its parameters file in
        // this folder.
        ServicesSettings.DataFolder = f.DataFolder;
        File.WriteAllText(Path.Combine(f.DataFolder, DesktopSdk.ParamsFileName), "{\"bannerHeight\":33,\"isShowReview\":0}");

        var s = f.StartServices();
        Assert.Equal(33, s.GetBannerHeight());
        Assert.False(s.IsShowReview());

        File.Delete(Path.Combine(f.DataFolder, DesktopSdk.ParamsFileName));
        Assert.Equal(DesktopSdk.DefaultParams, DesktopSdk.ReadParams());
        // The default has to be a JSON object, because start-up discards other kinds of JSON, as
        // the array row above shows.
        Assert.True(System.Text.Json.Nodes.JsonNode.Parse(DesktopSdk.DefaultParams) is System.Text.Json.Nodes.JsonObject);
    }
}
