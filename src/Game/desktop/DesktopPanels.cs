using CommonWorkFlow.UIBase;

/// <summary>The desktop panels' names and templates, and opening them over the current screen.</summary>
public static class DesktopPanels
{
    public const string Settings = "UISettingsPanel", Statistics = "UIStatisticsPanel", Keys = "UIKeysPanel";
    public const string Saves = "UISavePanel", Confirm = "UIConfirmPanel";

    public static string PathOf(string name) => "Prefabs/UI/" + name;

    public static void Register()
    {
        Resources.Register(PathOf(Settings), SettingsPanelTemplate.Build);
        Resources.Register(PathOf(Statistics), StatisticsPanelTemplate.Build);
        Resources.Register(PathOf(Keys), KeyHelpPanelTemplate.Build);
        Resources.Register(PathOf(Saves), SavePanelTemplate.Build);
        Resources.Register(PathOf(Confirm), ConfirmPanelTemplate.Build);
    }

    /// <summary>Opens the panel over the current screen, which stays visible under its dim and comes back when it closes.</summary>
    public static T? Open<T>(string name) where T : DesktopPanel
    {
        CommonWorkFlow.SoundManager.MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        return PanelManager.instance.OpenPanel<T>(name, PathOf(name), OpenPanelType.Open_NotDisable, true, null, false);
    }

    /// <summary>Opens a desktop panel by its name.</summary>
    public static DesktopPanel? Open(string name) => name switch
    {
        Settings => Open<SettingsPanel>(name),
        Statistics => Open<StatisticsPanel>(name),
        Keys => Open<KeyHelpPanel>(name),
        Saves => Open<SavePanel>(name),
        _ => null,
    };
}
