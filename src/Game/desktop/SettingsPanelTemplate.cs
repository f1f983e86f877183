/// <summary>
/// "Prefabs/UI/UISettingsPanel" by code: music and sound sliders, switches for mute, fullscreen and pausing when the
/// window loses the focus, the language and the notation as two choices each, the advertisement length with a
/// stepper, and the ways on to the statistics, the keys and the save data. Element names are the ones
/// <see cref="SettingsPanel"/> looks up.
/// </summary>
public static class SettingsPanelTemplate
{
    public static readonly Vector2 CardSize = new(640, 1090);
    const float FirstRow = -160f, RowStep = 100f;

    static float Row(int index) => FirstRow - RowStep * index;

    public static GameObject Build()
    {
        var card = DesktopUi.Panel(DesktopPanels.Settings, CardSize, "settings_title", "Settings", out var root);
        DesktopUi.RowLabel(card, "musicLabel", Row(0), "settings_music", "Music");
        DesktopUi.Volume(card, "music", new Vector2(66, Row(0)), 184);
        DesktopUi.RowLabel(card, "soundLabel", Row(1), "settings_sound", "Sound");
        DesktopUi.Volume(card, "sound", new Vector2(66, Row(1)), 184);
        DesktopUi.RowLabel(card, "muteLabel", Row(2), "settings_mute", "Mute all");
        DesktopUi.Switch(card, "mute", new Vector2(220, Row(2)));
        DesktopUi.RowLabel(card, "fullscreenLabel", Row(3), "settings_fullscreen", "Fullscreen");
        DesktopUi.Switch(card, "fullscreen", new Vector2(220, Row(3)));
        DesktopUi.RowLabel(card, "pauseLabel", Row(4), "settings_pause", "Pause when away");
        DesktopUi.Switch(card, "pause", new Vector2(220, Row(4)));

        DesktopUi.RowLabel(card, "languageLabel", Row(5), "settings_language", "Language", 240);
        DesktopUi.Choice(card, "english", new Vector2(70, Row(5)), new Vector2(140, 80));
        DesktopUi.Choice(card, "chinese", new Vector2(220, Row(5)), new Vector2(140, 80));
        DesktopUi.RowLabel(card, "numbersLabel", Row(6), "settings_numbers", "Numbers", 240);
        DesktopUi.Choice(card, "units", new Vector2(70, Row(6)), new Vector2(140, 80));
        DesktopUi.Choice(card, "scientific", new Vector2(220, Row(6)), new Vector2(140, 80));

        DesktopUi.RowLabel(card, "adsLabel", Row(7), "settings_ads", "Ad length", 240);
        DesktopUi.Round(card, "adsShorter", new Vector2(40, Row(7)), "arrow_left");
        DesktopUi.Dark(Ui.Rect("adsValue", card, new Vector2(0.5f, 1f), new Vector2(140, Row(7)), new Vector2(112, 60)), 32);
        DesktopUi.Round(card, "adsLonger", new Vector2(240, Row(7)), "arrow_right");

        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(184, 96);
        DesktopUi.Candy(card, "statistics", bottom, new Vector2(-200, 86), size, "btn_purple", "settings_stats", "Statistics");
        DesktopUi.Candy(card, "keys", bottom, new Vector2(0, 86), size, "btn_blue", "settings_keys", "Keys");
        DesktopUi.Candy(card, "saves", bottom, new Vector2(200, 86), size, "btn_orange", "settings_saves", "Save data");
        root.AddComponent<SettingsPanel>();
        return root;
    }
}
