/*
 * Puts a damaged settings file into the data folder, calls ServicesSettings.Load on it and reads
 * the static settings back. A file that is no JSON object has to leave the defaults in place. A
 * single bad setting is written beside a sound one, which must take effect while the bad one keeps
 * its former value. The services themselves are not started; the log and the settings are the
 * whole evidence.
 */
using CommonWorkFlow.SDKManager;
using Game.Tests.Services;

namespace Game.Tests.BadInput;

/// <summary>Damaged "services.json": one clear line per unusable setting, and every usable one still applies.</summary>
public sealed class BadServicesSettingsTests : IDisposable
{
    readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    string SettingsFile => Path.Combine(f.DataFolder, ServicesSettings.FileName);

    /// <summary>
    /// The first text is 21 bytes long and breaks off where a value should follow, so the fault is
    /// reported at byte 22, just past the end. The long array comes to about 903,000 characters,
    /// under the 1 MB limit, so it is its kind that is refused and not its size.
    /// </summary>
    public static TheoryData<string, string> UnusableFile => new()
    {
        { "{\"rewardedAdSeconds\":", "is not JSON (line 1, byte 22)" },
        { "rewardedAdSeconds=3", "is not JSON" },
        { "[]", "is a JSON array, not an object" },
        { "\"settings\"", "is a JSON string, not an object" },
        { "null", "is a JSON null, not an object" },
        { "[" + string.Join(",", Enumerable.Repeat("\"" + new string('x', 1000) + "\"", 900)) + "]", "is a JSON array, not an object" },
        { DamagedFile.FiftyMegabytes, "is bigger than 1 MB and is not read" },
        { DamagedFile.Folder, "is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(UnusableFile))]
    public void A_file_that_is_no_settings_object_keeps_every_default(string content, string logged)
    {
        DamagedFile.Put(SettingsFile, content);

        ServicesSettings.Load(f.DataFolder);

        // The folder is taken over even when the file in it is unusable.
        Assert.Equal(f.DataFolder, ServicesSettings.DataFolder);
        Assert.Equal(0f, ServicesSettings.RewardedAdSeconds);
        Assert.Null(ServicesSettings.RemoteSwitchEndpoint);
        OneClearLine.In(f.LogSink, logged);
    }

    // One setting unusable beside usable ones: the usable ones apply, the broken one keeps its value.
    public static TheoryData<string, string, string> BrokenSetting => new()
    {
        { "rewardedAdSeconds", "\"five\"", "services.json: \"rewardedAdSeconds\" is \"five\", not a length in seconds, 0 or more; 0 kept" },
        { "rewardedAdSeconds", "-3", "\"rewardedAdSeconds\" is -3, not a length" },
        { "rewardedAdSeconds", "1e300", "\"rewardedAdSeconds\" is 1e300, not a length" },
        { "rewardedAdSeconds", "null", "\"rewardedAdSeconds\" is null, not a length" },
        { "interstitialAdSeconds", "[2]", "\"interstitialAdSeconds\" is [2], not a length" },
        { "vibrationShake", "\"no\"", "services.json: \"vibrationShake\" is \"no\", not true or false; true kept" },
        { "vibrationShake", "0", "\"vibrationShake\" is 0, not true or false" },
        { "remoteSwitchEndpoint", "123", "services.json: \"remoteSwitchEndpoint\" is 123, not a text; none kept" },
        { "remoteSwitchEndpoint", "\"switch.invalid/ctrlInterface\"", "\"remoteSwitchEndpoint\" is \"switch.invalid/ctrlInterface\", not an https:// address" },
        { "remoteSwitchEndpoint", "\"http://switch.invalid/ctrlInterface\"", "not an https:// address" },
        { "remoteSwitchSalt", "12345678", "services.json: \"remoteSwitchSalt\" is a JSON number, not a text; its value kept" },
        { "remoteSwitchSerial", "{\"a\":1}", "\"remoteSwitchSerial\" is {\"a\":1}, not a text" },
        { "timeServer", "\"ftp://time.invalid/\"", "\"timeServer\" is \"ftp://time.invalid/\", not an http:// or https:// address" },
        { "externalStorageRoot", "false", "\"externalStorageRoot\" is false, not a text" },
    };

    /// <summary>
    /// The second argument is raw JSON. 1e300 is valid JSON but beyond the largest float, about
    /// 3.4e38, so it is no usable length. An address can be a proper text and still be refused for
    /// its scheme: the endpoint needs https, while the time server may use http as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSetting))]
    public void An_unusable_setting_is_reported_and_the_others_still_apply(string key, string json, string logged)
    {
        // The sound neighbour must not be the setting under test. For "vibrationShake" with 0 the
        // file reads {"interstitialAdSeconds":3,"vibrationShake":0}; when "interstitialAdSeconds"
        // is the broken one, "rewardedAdSeconds" takes its place.
        string others = key == "interstitialAdSeconds" ? "\"rewardedAdSeconds\":3" : "\"interstitialAdSeconds\":3";
        File.WriteAllText(SettingsFile, "{" + others + ",\"" + key + "\":" + json + "}");

        ServicesSettings.Load(f.DataFolder);

        // Picks the neighbour by the same condition that wrote it, so 3 shows that the sound
        // setting was applied.
        Assert.Equal(3f, key == "interstitialAdSeconds" ? ServicesSettings.RewardedAdSeconds : ServicesSettings.InterstitialAdSeconds);
        OneClearLine.In(f.LogSink, logged);
        // The other length was either broken or left out of the file, and both must leave it at 0.
        Assert.Equal(0f, key == "interstitialAdSeconds" ? ServicesSettings.InterstitialAdSeconds : ServicesSettings.RewardedAdSeconds);
        // True is the default, so this shows that the two broken "vibrationShake" values did not
        // switch it off; in the remaining cases it was not set.
        Assert.True(ServicesSettings.VibrationShake);
        Assert.Null(ServicesSettings.RemoteSwitchEndpoint);
        // The salt is reported by its kind alone; its value must not appear in any log line.
        Assert.DoesNotContain(f.LogSink.Lines, l => l.Message.Contains("12345678", StringComparison.Ordinal));
    }
}
