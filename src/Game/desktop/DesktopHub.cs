/// <summary>
/// The desktop additions' place in the main scene: rewrites the screens when the notation or the language changes,
/// keeps the window's own fullscreen toggle as the player's choice, and shows short notices and the pause cover.
/// </summary>
public sealed class DesktopHub : Component
{
    public const string SettingsButtonPath = "topBG/settings", StatisticsButtonPath = "topBG/statistics";

    static DesktopHub? current;
    DesktopOverlay? overlay;

    /// <summary>The garage's top bar buttons: statistics on the left, the settings gear on the right.</summary>
    public static void AddTopBarButtons(Transform topBar)
    {
        OpenPanelButton.Add(topBar, "statistics", new Vector2(0f, 1f), new Vector2(62, -62), "chart", DesktopPanels.Statistics);
        OpenPanelButton.Add(topBar, "settings", new Vector2(1f, 1f), new Vector2(-62, -62), "gear", DesktopPanels.Settings);
    }

    /// <summary>M: sound off or on again, with a word on screen.</summary>
    public static void ToggleMute()
    {
        DesktopSettings.SetMuted(!DesktopSettings.Muted);
        Notice(DesktopSettings.Muted ? LanguageText.Get("notice_muted", "Sound off") : LanguageText.Get("notice_unmuted", "Sound on"));
    }

    /// <summary>A short notice over the screen, such as "Save imported".</summary>
    public static void Notice(string text) => current?.overlay?.Notice(text);

    protected override void Awake()
    {
        current = this;
        overlay = new GameObject("DesktopOverlay", typeof(RectTransform)).AddComponent<DesktopOverlay>();
        overlay.Transform.SetParent(Transform, worldPositionStays: false);
    }

    protected override void Start()
    {
        if (GameRestart.Notice is { } notice) overlay?.Notice(notice);
        GameRestart.Notice = null;
        UnkeptProgress.TellOnce(overlay);
    }

    protected override void OnEnable() => DesktopSettings.DisplayChanged += RefreshScreens;

    protected override void OnDisable() => DesktopSettings.DisplayChanged -= RefreshScreens;

    protected override void Update() => DesktopSettings.Watch();

    protected override void OnApplicationPause(bool paused) => overlay?.ShowPaused(paused && !Application.IsFocused);

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    // Every money label and text of the screens is written again, in the new notation or language.
    static void RefreshScreens()
    {
        var controller = GameController._instance;
        if (controller?.uiMain is { } garage)
        {
            garage.CheckData();
            garage.CheckNextGarage();
        }
        if (controller?.uiOrder is { } order && order.goldText is not null)
            order.goldText.Text = GameDataUtils.getUnitOnePointString(GameDataUtils.CurrentMoney);
    }
}
