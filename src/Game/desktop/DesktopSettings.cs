using CommonWorkFlow.SDKManager;
using CommonWorkFlow.SoundManager;

/// <summary>
/// The choices of the settings panel. Volumes live in the sound facade's saved volumes (mute is its global volume at
/// 0); the language in the language choice; the rest under keys of their own. <see cref="ApplySaved"/> puts every
/// saved choice back at start; each setter applies at once and saves.
/// </summary>
public static class DesktopSettings
{
    public const string FullscreenKey = "DesktopFullscreen", PauseWhenAwayKey = "DesktopPauseWhenAway";
    public const string NotationKey = "DesktopNotation", AdSecondsKey = "DesktopAdSeconds";
    public const string Scientific = "scientific", Units = "units";

    /// <summary>The lengths the player can pick for the advertisement stand-ins, in seconds.</summary>
    public static readonly float[] AdLengths = [0f, 1f, 2f, 3f, 5f, 10f, 15f, 30f];

    // The interstitial as services.json (or the default) has it; a picked length only ever shortens it.
    static float? configuredInterstitial;

    /// <summary>Raised after the notation or the language changed, so shown money and texts are rewritten.</summary>
    public static event Action? DisplayChanged;

    public static float MusicVolume => SavedVolume(MSoundManager.GlobalBGMKey);

    public static float SoundVolume => SavedVolume(MSoundManager.GlobalSoundKey);

    public static bool Muted => PlayerPrefs.HasKey(MSoundManager.GlobalVolumeKey) && PlayerPrefs.GetFloat(MSoundManager.GlobalVolumeKey) <= 0f;

    public static bool Fullscreen => PlayerPrefs.GetInt(FullscreenKey, 0) != 0;

    public static bool PauseWhenAway => PlayerPrefs.GetInt(PauseWhenAwayKey, 0) != 0;

    public static bool ScientificNotation => PlayerPrefs.GetString(NotationKey, Units) == Scientific;

    public static float AdSeconds => ServicesSettings.RewardedAdSeconds;

    public static void SetMusicVolume(float volume) => MSoundManager.GlobalMusicVolumeChanged(Math.Clamp(volume, 0f, 1f));

    public static void SetSoundVolume(float volume) => MSoundManager.GlobalSoundVolumeChanged(Math.Clamp(volume, 0f, 1f));

    public static void SetMuted(bool muted) => MSoundManager.GlobalVolumeChanged(muted ? 0f : 1f);

    public static void SetFullscreen(bool on)
    {
        Screen.FullScreen = on;
        PlayerPrefs.SetInt(FullscreenKey, on ? 1 : 0);
    }

    public static void SetPauseWhenAway(bool on)
    {
        Application.RunInBackground = !on;
        PlayerPrefs.SetInt(PauseWhenAwayKey, on ? 1 : 0);
    }

    public static void SetScientificNotation(bool on)
    {
        if (on == ScientificMoney.On && on == ScientificNotation) return;
        ScientificMoney.On = on;
        PlayerPrefs.SetString(NotationKey, on ? Scientific : Units);
        RaiseDisplayChanged();
    }

    public static void SetAdSeconds(float seconds)
    {
        ApplyAdSeconds(seconds);
        PlayerPrefs.SetFloat(AdSecondsKey, seconds);
    }

    /// <summary>The next longer (or shorter) length of <see cref="AdLengths"/>, staying at the ends.</summary>
    public static float StepAdSeconds(float from, int direction)
    {
        int at = Array.FindLastIndex(AdLengths, l => l <= from + 0.001f);
        return AdLengths[Math.Clamp(at + Math.Sign(direction), 0, AdLengths.Length - 1)];
    }

    /// <summary>Puts every saved choice back: at start, and after the game restarts.</summary>
    public static void ApplySaved()
    {
        if (PlayerPrefs.HasKey(MSoundManager.GlobalVolumeKey)) SoundPool.GlobalVolume = PlayerPrefs.GetFloat(MSoundManager.GlobalVolumeKey);
        if (PlayerPrefs.HasKey(MSoundManager.GlobalBGMKey)) SoundPool.MusicVolume = MusicVolume;
        if (PlayerPrefs.HasKey(MSoundManager.GlobalSoundKey)) SoundPool.SoundsVolume = SoundVolume;
        if (PlayerPrefs.HasKey(FullscreenKey)) Screen.FullScreen = Fullscreen;
        Application.RunInBackground = !PauseWhenAway;
        ScientificMoney.On = ScientificNotation;
        if (PlayerPrefs.HasKey(AdSecondsKey)) ApplyAdSeconds(PlayerPrefs.GetFloat(AdSecondsKey));
    }

    /// <summary>Once a frame: the window's own toggle (F11) is kept as the player's choice too.</summary>
    public static void Watch()
    {
        if (Screen.FullScreen != Fullscreen) PlayerPrefs.SetInt(FullscreenKey, Screen.FullScreen ? 1 : 0);
    }

    internal static void RaiseDisplayChanged() => DisplayChanged?.Invoke();

    static void ApplyAdSeconds(float seconds)
    {
        seconds = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, AdLengths[^1]) : AdLengths[4];
        configuredInterstitial ??= ServicesSettings.InterstitialAdSeconds;
        ServicesSettings.RewardedAdSeconds = seconds;
        ServicesSettings.InterstitialAdSeconds = Math.Min(seconds, configuredInterstitial.Value);
    }

    static float SavedVolume(string key) => PlayerPrefs.HasKey(key) ? Math.Clamp(PlayerPrefs.GetFloat(key), 0f, 1f) : 1f;

    /// <summary>Forgets what was learnt of the configuration (tests).</summary>
    internal static void ResetForTests()
    {
        configuredInterstitial = null;
        ScientificMoney.On = false;
        DisplayChanged = null;
    }
}
