/*
 * Checks the volume settings of MSoundManager in the two places they live: the values saved in
 * PlayerPrefs and the live levels in SoundPool. Most calls change both, but StopMusic and
 * OpenMusic touch only the live level and act only when music is saved as on. The last tests cover
 * how music and interface sounds are kept in the registry and how the scene component fills it.
 */
using CommonWorkFlow.SoundManager;

namespace Game.Tests.sound;

public sealed class SoundSettingsTests : IDisposable
{
    readonly SoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The default of -1 lies outside the volume range, so a key that was never saved can be told
    /// from one saved as 0.
    /// </summary>
    static (float Global, float Music, float Sounds) Saved() =>
        (PlayerPrefs.GetFloat("GlobalVolume", -1), PlayerPrefs.GetFloat("GlobalBGM", -1), PlayerPrefs.GetFloat("GlobalSound", -1));

    static (float, float, float) Pool() => (SoundPool.GlobalVolume, SoundPool.MusicVolume, SoundPool.SoundsVolume);

    [Fact]
    public void All_volume_is_on_only_when_the_saved_value_is_exactly_one()
    {
        Assert.False(MSoundManager.isAllVolumeOn());
        MSoundManager.GlobalVolumeChanged(0.99f);
        Assert.False(MSoundManager.isAllVolumeOn());
        Assert.Equal(0.99f, SoundPool.GlobalVolume);
        MSoundManager.GlobalVolumeChanged(1f);
        Assert.True(MSoundManager.isAllVolumeOn());
    }

    [Fact]
    public void Stop_all_then_open_all_saves_and_applies_ones()
    {
        MSoundManager.StopAllSound();
        Assert.Equal((0f, 0f, 0f), Saved());
        Assert.Equal((0f, 0f, 0f), Pool());
        MSoundManager.OpenAllSound();
        Assert.Equal((1f, 1f, 1f), Saved());
        Assert.Equal((1f, 1f, 1f), Pool());
    }

    [Fact]
    public void Switches_save_under_their_own_keys()
    {
        MSoundManager.SwitchBGM(0.3f);
        MSoundManager.SwitchSound(0.7f);
        // The global key was never written and reads -1, while the pool's global level stays at
        // the 1 it has after a reset.
        Assert.Equal((-1f, 0.3f, 0.7f), Saved());
        Assert.Equal((1f, 0.3f, 0.7f), Pool());
    }

    /// <summary>
    /// Null stands for a setting never saved, and 0.5 for one saved but not exactly 1. Neither
    /// counts as on.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    public void Stop_and_open_music_do_nothing_unless_music_is_saved_on(float? saved)
    {
        if (saved is { } value) PlayerPrefs.SetFloat("GlobalBGM", value);
        // A level that neither stopping (0) nor opening (1) would set, so a change by either call
        // shows.
        SoundPool.MusicVolume = 0.8f;
        MSoundManager.StopMusic();
        Assert.Equal(0.8f, SoundPool.MusicVolume);
        MSoundManager.OpenMusic();
        Assert.Equal(0.8f, SoundPool.MusicVolume);
    }

    [Fact]
    public void Stop_and_open_music_leave_the_saved_setting_alone()
    {
        // Saves exactly 1, without which the stop and open calls below would do nothing.
        MSoundManager.GlobalMusicVolumeChanged(1f);
        var music = SoundPool.PlayMusic(SoundFixture.Register("bgm"));
        MSoundManager.StopMusic();
        Assert.Equal(0f, SoundPool.MusicVolume);
        // The handle started earlier follows the pool's music level, so muting reaches music that
        // is already playing.
        Assert.Equal(0f, music.EffectiveVolume);
        Assert.True(MSoundManager.isAlMusicVolumeOn());
        MSoundManager.OpenMusic();
        Assert.Equal(1f, music.EffectiveVolume);
    }

    [Fact]
    public void Music_loops_and_an_interface_sound_plays_once_each_kept_in_its_entry()
    {
        SoundFixture.Register("bgm");
        SoundFixture.Register("click");
        MSoundManager.PlayMusic("bgm", 0.4f);
        MSoundManager.PlayUISound("click", 0.9f);
        // Unlike PlaySound, these two calls store the handle in the registry entry itself.
        var music = MSoundManager.soundDemoAudioDatas["bgm"].audio!;
        var click = MSoundManager.soundDemoAudioDatas["click"].audio!;
        Assert.Equal((SoundKind.Music, 0.4f, true), (music.Kind, music.Volume, music.Loop));
        Assert.Equal((SoundKind.Interface, 0.9f, false), (click.Kind, click.Volume, click.Loop));
        f.Frames(90); // 1.5 s: past the one-second clips
        Assert.True(music.IsPlaying);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void The_scene_component_registers_the_sound_folder_by_clip_name()
    {
        var foam = new AudioClip("foam", new short[10], 8000);
        // The path ends in "spray" but the clip is called "foam", which shows that the key comes
        // from the clip. The text asset and the clip in the deeper folder must both be left out.
        Resources.Register("sound/spray", () => foam);
        Resources.Register("sound/readme", () => new TextAsset("readme", ""));
        Resources.Register("sound/deeper/water", () => new AudioClip("water", new short[10], 8000));
        new GameObject("Sound").AddComponent<SoundDemoManager>();
        Assert.Equal(new[] { "foam" }, MSoundManager.soundDemoAudioDatas.Keys);
        Assert.Same(foam, MSoundManager.soundDemoAudioDatas["foam"].audioclip);
        Assert.Null(MSoundManager.soundDemoAudioDatas["foam"].audio);
    }
}
