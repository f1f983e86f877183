/*
 * Ties the controls built by SettingsPanelTemplate to the stored settings, in both directions.
 * FindElements looks the controls up by name and hooks the listeners that pass a change on to
 * DesktopSettings or LanguageSwitch; Refresh goes the other way and fills the controls from the
 * stored values. The choice and stepper buttons play a click, store the new value and call
 * Refresh, while a slider updates just its own percent label. LateUpdate follows changes made
 * outside the panel.
 */
using System.Globalization;
using CommonWorkFlow.SoundManager;

/// <summary>
/// The settings panel, opened by the gear on the garage's top bar or by Esc there. Every choice applies at once and
/// is saved: volumes are heard at once, the language and the notation rewrite every label.
/// </summary>
public sealed class SettingsPanel : DesktopPanel
{
    /// <summary>
    /// Null until FindElements has run, and still null when the card has no element of that name,
    /// so each use checks for it.
    /// </summary>
    public Slider? music, sound;
    public Toggle? mute, fullscreen, pause;
    public Button? english, chinese, units, scientific, adsShorter, adsLonger;
    public Button? statistics, keys, saves;
    Label? musicValue, soundValue, adsValue;

    protected override void FindElements()
    {
        // These names must match the ones SettingsPanelTemplate gives its elements; a renamed
        // element would leave its control without a listener.
        music = Find<Slider>(card, "music");
        sound = Find<Slider>(card, "sound");
        musicValue = Find<Label>(card, "music/Value");
        soundValue = Find<Label>(card, "sound/Value");
        mute = Find<Toggle>(card, "mute");
        fullscreen = Find<Toggle>(card, "fullscreen");
        pause = Find<Toggle>(card, "pause");
        english = Find<Button>(card, "english");
        chinese = Find<Button>(card, "chinese");
        units = Find<Button>(card, "units");
        scientific = Find<Button>(card, "scientific");
        adsShorter = Find<Button>(card, "adsShorter");
        adsLonger = Find<Button>(card, "adsLonger");
        adsValue = Find<Label>(card, "adsValue");
        statistics = Find<Button>(card, "statistics");
        keys = Find<Button>(card, "keys");
        saves = Find<Button>(card, "saves");

        // The sliders count in steps of a twentieth, which Volume turns into the 0..1 share the
        // setters take.
        music?.OnValueChanged.AddListener(v => Volume(v, musicValue, DesktopSettings.SetMusicVolume));
        sound?.OnValueChanged.AddListener(v => Volume(v, soundValue, DesktopSettings.SetSoundVolume));
        mute?.OnValueChanged.AddListener(DesktopSettings.SetMuted);
        fullscreen?.OnValueChanged.AddListener(DesktopSettings.SetFullscreen);
        pause?.OnValueChanged.AddListener(DesktopSettings.SetPauseWhenAway);
        english?.OnClick.AddListener(() => Language(LanguageSwitch.English));
        chinese?.OnClick.AddListener(() => Language(LanguageSwitch.Chinese));
        units?.OnClick.AddListener(() => Notation(false));
        scientific?.OnClick.AddListener(() => Notation(true));
        adsShorter?.OnClick.AddListener(() => StepAds(-1));
        adsLonger?.OnClick.AddListener(() => StepAds(1));
        statistics?.OnClick.AddListener(() => DesktopPanels.Open<StatisticsPanel>(DesktopPanels.Statistics));
        keys?.OnClick.AddListener(() => DesktopPanels.Open<KeyHelpPanel>(DesktopPanels.Keys));
        saves?.OnClick.AddListener(() => DesktopPanels.Open<SavePanel>(DesktopPanels.Saves));
        DesktopUi.Caption(english, LanguageText.Get("lang_english", "English"));
        DesktopUi.Caption(chinese, LanguageText.Get("lang_chinese", "中文"));
    }

    protected override void Refresh()
    {
        // Volume 0.35 puts the slider at step 7. The silent setters keep this filling from running
        // the listeners, which would store the values again.
        music?.SetValueWithoutNotify(MathF.Round(DesktopSettings.MusicVolume * 20f));
        sound?.SetValueWithoutNotify(MathF.Round(DesktopSettings.SoundVolume * 20f));
        // The silent slider change above does not reach Volume, so the percent labels are written
        // here.
        ShowPercent(musicValue, DesktopSettings.MusicVolume);
        ShowPercent(soundValue, DesktopSettings.SoundVolume);
        mute?.SetIsOnWithoutNotify(DesktopSettings.Muted);
        fullscreen?.SetIsOnWithoutNotify(Screen.FullScreen);
        pause?.SetIsOnWithoutNotify(DesktopSettings.PauseWhenAway);
        // Any language code other than Chinese marks the English button, so one of the two is
        // marked even for a code that has no button.
        DesktopUi.Choose(english, GameDataUtils.CurrentLanguage != LanguageSwitch.Chinese);
        DesktopUi.Choose(chinese, GameDataUtils.CurrentLanguage == LanguageSwitch.Chinese);
        DesktopUi.Choose(units, !ScientificMoney.On);
        DesktopUi.Choose(scientific, ScientificMoney.On);
        DesktopUi.Caption(units, UnitSample());
        DesktopUi.Caption(scientific, "1.23e6");
        // At most one decimal, and none for a whole number: 7.5 gives "7.5" and 10 gives "10",
        // with a point in every language.
        if (adsValue is not null) adsValue.Text = LanguageText.Format("settings_seconds", "{0} s", DesktopSettings.AdSeconds.ToString("0.#", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Compares each frame and writes on a difference only, silently, so that following an outside
    /// change does not apply the setting a second time.
    /// </summary>
    protected override void LateUpdate()
    {
        // F11 toggles the window behind the panel's back.
        if (fullscreen is not null && fullscreen.IsOn != Screen.FullScreen) fullscreen.SetIsOnWithoutNotify(Screen.FullScreen);
        if (mute is not null && mute.IsOn != DesktopSettings.Muted) mute.SetIsOnWithoutNotify(DesktopSettings.Muted);
    }

    /// <summary>
    /// Step 7 applies 0.35 and shows "35%". The label is written directly, without a Refresh, so
    /// the slider is not set again while it is being dragged.
    /// </summary>
    static void Volume(float steps, Label? value, Action<float> apply)
    {
        apply(steps / 20f);
        ShowPercent(value, steps / 20f);
    }

    static void ShowPercent(Label? label, float volume)
    {
        // Rounding hides single-precision remainders, so a share just beside 0.35 still reads
        // "35%".
        if (label is not null) label.Text = MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }

    void Language(string code)
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        LanguageSwitch.Use(code);
        // The seconds text is formatted in code with a translated pattern, so it has to be built
        // again after the switch.
        Refresh();
    }

    void Notation(bool on)
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        DesktopSettings.SetScientificNotation(on);
        Refresh();
    }

    /// <summary>
    /// The direction is -1 for shorter and 1 for longer. StepAdSeconds works out the next length
    /// from the stored one, and Refresh then shows what was stored.
    /// </summary>
    void StepAds(int direction)
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        DesktopSettings.SetAdSeconds(DesktopSettings.StepAdSeconds(DesktopSettings.AdSeconds, direction));
        Refresh();
    }

    // The unit form shown with the game's own suffix for millions.
    static string UnitSample()
    {
        // Index 1 is the second row of the unit table that ConfigTableLoader.LoadUnits reads; with
        // fewer than two entries the sample falls back to "1.23M".
        var list = GameDataUtils.companyUnitLst;
        return "1.23" + (list.Count > 1 ? list[1] : "M");
    }
}
