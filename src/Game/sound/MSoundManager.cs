namespace CommonWorkFlow.SoundManager;

/// <summary>
/// Plays the "sound" folder's clips by name and keeps the three global volumes in the settings store.
/// <see cref="PlaySound"/> is the wash tools' keep-alive loop: called every frame it holds its volume, and once
/// the calls stop it halves on the logic scheduler until it is quiet enough to stop.
/// </summary>
public static class MSoundManager
{
    public const string GlobalVolumeKey = "GlobalVolume", GlobalBGMKey = "GlobalBGM", GlobalSoundKey = "GlobalSound";
    const string SoundFolder = "sound";
    const string MissingKeyLog = "音乐列表不存在Key:";
    const float FadeStepSeconds = 0.04f, StopVolume = 0.1f;

    public static Dictionary<string, SoundDemoAudioData> soundDemoAudioDatas = new();
    public static SoundDemoAudioData sound;
    public static float washVolume;

    // The chain of the keep-alive sound now playing; a step of an older chain finds itself stale and ends.
    static FadeChain? chain;

    public static void AddAllSoundDemoAudioData()
    {
        foreach (var clip in Resources.LoadAll<AudioClip>(SoundFolder))
            AddSoundDemoAudioData(clip.Name, clip);
    }

    /// <summary>A second registration of a name replaces the first.</summary>
    public static void AddSoundDemoAudioData(string _strID, AudioClip _dataAudioClip)
    {
        ArgumentNullException.ThrowIfNull(_strID);
        ArgumentNullException.ThrowIfNull(_dataAudioClip);
        soundDemoAudioDatas[_strID] = new SoundDemoAudioData(_dataAudioClip);
    }

    /// <summary>The keep-alive effect; <paramref name="playTime"/> is accepted for the callers and has no effect.</summary>
    public static void PlaySound(string _strID, float vol, float playTime)
    {
        if (!TryGetClip(_strID, out var entry)) return;
        washVolume = vol;
        // While it plays, any call only tops the volume up, whatever the name.
        if (sound.audio is { IsPlaying: true }) return;
        sound = entry;
        sound.audio = SoundPool.PlayEffect(entry.audioclip!, vol);
        sound.audio.Loop = true;
        chain = new FadeChain(sound.audio);
        chain.Step();
    }

    public static void PlayMusic(string _strID, float vol)
    {
        if (!TryGetClip(_strID, out var entry)) return;
        entry.audio = SoundPool.PlayMusic(entry.audioclip!, vol);
        soundDemoAudioDatas[_strID] = entry;
    }

    public static void PlayUISound(string _strID, float vol)
    {
        if (!TryGetClip(_strID, out var entry)) return;
        entry.audio = SoundPool.PlayInterface(entry.audioclip!, vol);
        soundDemoAudioDatas[_strID] = entry;
    }

    public static void GlobalVolumeChanged(float _value)
    {
        SoundPool.GlobalVolume = _value;
        PlayerPrefs.SetFloat(GlobalVolumeKey, _value);
    }

    public static void GlobalMusicVolumeChanged(float _value)
    {
        SoundPool.MusicVolume = _value;
        PlayerPrefs.SetFloat(GlobalBGMKey, _value);
    }

    public static void GlobalSoundVolumeChanged(float _value)
    {
        SoundPool.SoundsVolume = _value;
        PlayerPrefs.SetFloat(GlobalSoundKey, _value);
    }

    public static void SwitchBGM(float value) => GlobalMusicVolumeChanged(value);

    public static void SwitchSound(float value) => GlobalSoundVolumeChanged(value);

    public static void StopAllSound()
    {
        GlobalVolumeChanged(0);
        GlobalMusicVolumeChanged(0);
        GlobalSoundVolumeChanged(0);
    }

    public static void OpenAllSound()
    {
        GlobalVolumeChanged(1);
        GlobalMusicVolumeChanged(1);
        GlobalSoundVolumeChanged(1);
    }

    public static bool isAllVolumeOn() => PlayerPrefs.GetFloat(GlobalVolumeKey) == 1f;

    public static bool isAlMusicVolumeOn() => PlayerPrefs.GetFloat(GlobalBGMKey) == 1f;

    /// <summary>Silences the music for a while without touching the saved setting.</summary>
    public static void StopMusic()
    {
        if (isAlMusicVolumeOn()) SoundPool.MusicVolume = 0;
    }

    public static void OpenMusic()
    {
        if (isAlMusicVolumeOn()) SoundPool.MusicVolume = 1;
    }

    /// <summary>Forgets the registry and the keep-alive sound (tests).</summary>
    internal static void ResetState()
    {
        sound.audio?.Stop();
        soundDemoAudioDatas = new Dictionary<string, SoundDemoAudioData>();
        sound = default;
        washVolume = 0;
        chain = null;
    }

    static bool TryGetClip(string _strID, out SoundDemoAudioData entry)
    {
        if (_strID is not null && soundDemoAudioDatas.TryGetValue(_strID, out entry) && entry.audioclip is not null) return true;
        Log.Error(MissingKeyLog + _strID);
        entry = default;
        return false;
    }

    /// <summary>One fade chain; its step delegate is made once, not at every reschedule.</summary>
    sealed class FadeChain
    {
        readonly SoundHandle handle;
        readonly Action step;

        public FadeChain(SoundHandle handle)
        {
            this.handle = handle;
            step = Step;
        }

        public void Step()
        {
            if (chain != this) return;
            washVolume = Mathf.Lerp(washVolume, 0f, 0.5f);
            handle.Volume = washVolume;
            var scheduler = GameController._instance?.mLogicScheduler;
            // Without a controller nothing would ever fade it: a looping sound must not be left playing.
            if (washVolume <= StopVolume || scheduler is null)
            {
                handle.Volume = 0;
                handle.Loop = false;
                handle.Stop();
                chain = null;
                return;
            }
            scheduler.Schedule(step, FadeStepSeconds, "");
        }
    }
}
