/*
 * Checks how loading a settings file from the data folder changes the static ServicesSettings,
 * starting from the values ServicesFixture has put there.
 */
using CommonWorkFlow.SDKManager;

namespace Game.Tests.Services;

public sealed class ServicesSettingsTests : IDisposable
{
    readonly ServicesFixture f = new();

    public void Dispose() => f.Dispose();

    string SettingsFile => Path.Combine(f.DataFolder, ServicesSettings.FileName);

    [Fact]
    public void The_data_folders_file_overrides_what_it_names_and_keeps_the_rest()
    {
        File.WriteAllText(SettingsFile, "{\"rewardedAdSeconds\":3,\"vibrationShake\":false,\"remoteSwitchEndpoint\":\"https://switch.invalid/ctrlInterface\",\"timeServer\":\"https://time.invalid/\",\"interstitialAdSeconds\":-1}");

        ServicesSettings.Load(f.DataFolder);

        Assert.Equal(f.DataFolder, ServicesSettings.DataFolder);
        // The file names no storage root, and the data folder is then given as the root.
        Assert.Equal(f.DataFolder, ServicesSettings.ExternalStorageRootOrDefault);
        Assert.Equal(3f, ServicesSettings.RewardedAdSeconds);
        Assert.Equal(0f, ServicesSettings.InterstitialAdSeconds); // the fixture's value: a negative length is refused
        Assert.False(ServicesSettings.VibrationShake);
        Assert.Equal("https://switch.invalid/ctrlInterface", ServicesSettings.RemoteSwitchEndpoint);
        Assert.Equal("https://time.invalid/", ServicesSettings.TimeServerAddress);
        // A key the file leaves out keeps its earlier value, here the null left by the fixture's
        // reset.
        Assert.Null(ServicesSettings.RemoteSwitchSalt);
        // The refused -1 is reported once by key and value, so a bad entry does not pass silently.
        Assert.Equal(1, f.ErrorsContaining("\"interstitialAdSeconds\" is -1"));
    }
}
