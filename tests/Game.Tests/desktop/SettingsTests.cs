/*
 * Checks that desktop settings take effect at once, survive a restart and follow changes made
 * outside the panel. The restart test sets everything through clicks, compares the live values,
 * spoils them in memory and restarts, so only the store can bring them back. The others call
 * DesktopSettings directly or act as the window would, through Screen and the host's focus and
 * pause calls.
 */
using CommonWorkFlow.SDKManager;
using CommonWorkFlow.SoundManager;
using G = GameDataUtils;

namespace Game.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    readonly DesktopFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_choice_of_the_panel_applies_at_once_and_is_back_after_a_restart()
    {
        game.Open();
        var panel = game.OpenSettings();
        game.ClickAlong(panel.music!, 0.25f);
        game.ClickAlong(panel.sound!, 0.6f);
        game.Click(panel.mute!);
        game.Click(panel.fullscreen!);
        game.Click(panel.pause!);
        game.Click(panel.scientific!);
        game.Click(panel.chinese!);
        game.Click(panel.adsLonger!);
        game.Click(panel.adsLonger!);

        // Run before and after the restart, so both moments are held to the same list.
        void Applied()
        {
            Assert.Equal(0.25f, SoundPool.MusicVolume, 0.001f);
            Assert.Equal(0.6f, SoundPool.SoundsVolume, 0.001f);
            Assert.Equal(0f, SoundPool.GlobalVolume);
            Assert.True(Screen.FullScreen);
            Assert.False(Application.RunInBackground);
            Assert.True(ScientificMoney.On);
            Assert.Equal("CN", G.CurrentLanguage);
            Assert.Equal(2f, ServicesSettings.RewardedAdSeconds); // 0 s in the tests, two steps longer
        }
        Applied();
        // Looks in the store itself: muting is kept as a global volume of 0, apart from the music
        // volume, which stays 0.25.
        Assert.Equal(0.25f, PlayerPrefs.GetFloat(MSoundManager.GlobalBGMKey), 0.001f);
        Assert.Equal(0f, PlayerPrefs.GetFloat(MSoundManager.GlobalVolumeKey));

        // Everything the store does not hold is forgotten, as in a new process.
        SoundPool.MusicVolume = SoundPool.SoundsVolume = SoundPool.GlobalVolume = 1f;
        Screen.FullScreen = false;
        Application.RunInBackground = true;
        ScientificMoney.On = false;
        ServicesSettings.RewardedAdSeconds = 5f;
        game.Restart();

        Applied();
        // The starting 100000 in scientific form; this and the Chinese garage title show that the
        // restored choices also reach the texts drawn at start.
        Assert.Equal("1e5", game.Garage.goldText!.Text);
        Assert.Equal("第1车库", game.Garage.currentGarageText!.Text);
        var again = game.OpenSettings();
        Assert.True(again.mute!.IsOn && again.fullscreen!.IsOn && again.pause!.IsOn);
        // The slider counts in twentieths of the volume: 0.25 × 20 = 5.
        Assert.Equal(5f, again.music!.Value);
    }

    [Fact]
    public void Fullscreen_toggled_by_the_window_is_kept_as_the_choice()
    {
        game.Open();
        // Set past the panel, so the game has to notice the change by itself; the one frame gives
        // it the chance.
        Screen.FullScreen = true; // F11 in the window backend
        game.Frames(1);
        Assert.True(DesktopSettings.Fullscreen);
    }

    [Fact]
    public void Paused_because_the_window_lost_the_focus_the_game_says_so_until_it_is_back()
    {
        game.Open();
        DesktopSettings.SetPauseWhenAway(true);
        var cover = game.Controller.GetComponentInChildren<DesktopOverlay>()!.Transform.Find("paused")!.GameObject;
        // As the window backend reports it: the focus goes, then the pause.
        game.Host.SetFocus(false);
        game.Host.Pause();
        Assert.True(cover.ActiveSelf);
        game.Host.SetFocus(true);
        game.Host.Resume();
        Assert.False(cover.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 1, 10f)]
    [InlineData(5f, -1, 3f)]
    [InlineData(0f, -1, 0f)]
    [InlineData(30f, 1, 30f)]
    [InlineData(4f, 1, 5f)]   // a length from services.json between two steps goes to the next one
    public void The_ad_length_steps_through_its_choices_and_stays_at_the_ends(float from, int direction, float expected)
    {
        Assert.Equal(expected, DesktopSettings.StepAdSeconds(from, direction));
    }

    [Fact]
    public void A_picked_ad_length_only_ever_shortens_the_interstitial()
    {
        // Picking 1 gives min(1, 2) = 1 for the interstitial, and picking 15 then gives 2 again.
        // The configured 2 must therefore be remembered apart from the value in force, or the
        // first pick would lower it for good.
        ServicesSettings.InterstitialAdSeconds = 2f;
        DesktopSettings.SetAdSeconds(1f);
        Assert.Equal((1f, 1f), (ServicesSettings.RewardedAdSeconds, ServicesSettings.InterstitialAdSeconds));
        DesktopSettings.SetAdSeconds(15f);
        Assert.Equal((15f, 2f), (ServicesSettings.RewardedAdSeconds, ServicesSettings.InterstitialAdSeconds));
    }
}
