/*
 * Starts the services on the desktop native side with a damaged parameter file in the data folder.
 * One group of cases makes the whole file unusable and expects no parameters at all; the other
 * breaks one field of the default parameters and expects its neighbours to keep working. In both,
 * the file is written before StartServices, and every accessor is then called twice, so that a
 * complaint repeated on each read would be caught by the check for one clear line.
 */
using System.Text.Json.Nodes;
using CommonWorkFlow.SDKManager;
using Game.Tests.Services;

namespace Game.Tests.BadInput;

/// <summary>Damaged "sdk_params.json": start-up completes, one clear line, and what is valid still counts.</summary>
public sealed class BadParamsTests : IDisposable
{
    readonly ServicesFixture f = new();

    public BadParamsTests()
    {
        // Both the native side and the folder are set before any case starts the services, which
        // then look for the file there.
        f.UseDesktopNative();
        ServicesSettings.DataFolder = f.DataFolder;
    }

    public void Dispose() => f.Dispose();

    string ParamsFile => Path.Combine(f.DataFolder, DesktopSdk.ParamsFileName);

    /// <summary>
    /// At 900,000 digits the value stays under the 1 MB file limit even with the other parameters
    /// around it, so the field check has to deal with it and not the size check.
    /// </summary>
    static readonly string Huge = new('9', 900_000);

    // The whole file unusable: no parameters, every accessor its default.
    public static TheoryData<string, string> Unusable => new()
    {
        { "not json {", "remote parameters not read: not JSON" },
        { "{\"bannerHeight\":", "remote parameters not read: not JSON" },
        { "[1,2]", "a JSON array, not an object" },
        { "\"params\"", "a JSON string, not an object" },
        { "42", "a JSON number, not an object" },
        { "null", "a JSON null, not an object" },
        { "[" + string.Join(",", Enumerable.Repeat(Huge[..1000], 900)) + "]", "a JSON array, not an object" },
        { new string('[', 5000) + new string(']', 5000), "not JSON" },
        { "\ud800{}", "not JSON" },
        { DamagedFile.FiftyMegabytes, "is bigger than 1 MB and is not read" },
        { DamagedFile.Folder, "is a folder, not a file" },
    };

    /// <summary>
    /// The long array holds 900 numbers of 1,000 digits, about 901,000 characters with its commas,
    /// so it is refused for being an array and not for its size. The last two contents are markers
    /// that DamagedFile.Put turns into an oversized file and a folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_file_that_is_no_parameter_object_leaves_the_parameters_none(string content, string logged)
    {
        DamagedFile.Put(ParamsFile, content);

        var s = f.StartServices();
        ReadEveryParameter(s);
        ReadEveryParameter(s);

        Assert.Null(SDKSupervisorDemo.configParams);
        // With configParams null the accessors still answer: the review counts as shown and the
        // banner height is 0.
        Assert.True(s.IsShowReview());
        Assert.Equal(0, s.GetBannerHeight());
        Assert.True(SDKSupervisorDemo.isInitSDK);
        Assert.True(s._dBManager!.IsLoaded);
        OneClearLine.In(f.LogSink, logged);
    }

    // One field of the shipped parameters broken; the others keep their values.
    public static TheoryData<string, string, string> BrokenField => new()
    {
        { "isUseGameAnalytics", "\"yes\"", "\"isUseGameAnalytics\" is \"yes\", not a whole number" },
        { "isUseGameAnalytics", "[1]", "\"isUseGameAnalytics\" is [1], not a whole number" },
        { "isUseGameAnalytics", "1e20", "\"isUseGameAnalytics\" is 1e20, not a whole number" },
        { "isUseGameAnalytics", "\"" + Huge + "\"", "\"isUseGameAnalytics\" is \"999" },
        { "bannerHeight", "{}", "\"bannerHeight\" is {}, not a whole number" },
        { "isShowReview", "\"often\"", "\"isShowReview\" is \"often\", not a whole number" },
        { "isCommonLog", "\"x\"", "get isCommonLog configParams error \"isCommonLog\" is \"x\"" },
        { "umengChannel", "7", "\"umengChannel\" is 7, not a text" },
        { "gameAnalyticsGamekey", "[\"" + Huge + "\"]", "\"gameAnalyticsGamekey\" is [\"999" },
        { "gameAnalyticsSecretkey", "12345678", "\"gameAnalyticsSecretkey\" is a JSON number, not a text" },
    };

    /// <summary>
    /// The second argument is raw JSON for the field, so "\"yes\"" stands for a text and "7" for a
    /// number.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenField))]
    public void A_field_of_the_wrong_kind_reads_as_its_default_and_is_said_once(string key, string json, string logged)
    {
        var shipped = JsonNode.Parse(DesktopSdk.DefaultParams)!.AsObject();
        // A sound value of its own beside the broken field; reading it back shows that the rest of
        // the file was taken over.
        shipped["reviewUrl"] = "https://review.invalid/";
        shipped[key] = JsonNode.Parse(json);
        File.WriteAllText(ParamsFile, shipped.ToJsonString());

        var s = f.StartServices();
        ReadEveryParameter(s);
        ReadEveryParameter(s);
        // The event has to arrive even when "isUseGameAnalytics" itself is the unreadable field.
        SDKSupervisorDemo.GADesignEvent_NoKey("probe");

        Assert.NotNull(SDKSupervisorDemo.configParams);
        Assert.Equal("https://review.invalid/", s.GetReviewUrl());
        Assert.True(s._dBManager!.IsLoaded);
        Assert.Contains("probe", f.Analytics.Events);
        OneClearLine.In(f.LogSink, logged);
        // For the secret key the log may name the kind of the value but not the value itself. The
        // check runs for all cases but matters in that one.
        Assert.DoesNotContain(f.LogSink.Lines, l => l.Message.Contains("12345678", StringComparison.Ordinal));
    }

    /// <summary>
    /// The results are thrown away; the calls matter for the log lines they may cause.
    /// </summary>
    static void ReadEveryParameter(SDKSupervisorDemo s)
    {
        SDKSupervisorDemo.isTest();
        s.IsShowReview();
        s.GetReviewUrl();
        s.IsUseUmeng();
        s.GetUmengAppKey();
        s.GetUmengChannel();
        s.IsUseGameAnalytics();
        s.GetGameAnalyticsGamekey();
        s.GetGameAnalyticsSecretkey();
        s.GetBannerHeight();
    }
}
