using System.Globalization;

/// <summary>Where the desktop additions attach to the game: its registration, the loading scene and the main scene.</summary>
public static class DesktopFeatures
{
    /// <summary>With the game's templates: the panels, and the glyphs of the key caps the table does not hold.</summary>
    public static void Register()
    {
        DesktopPanels.Register();
        FontGlyphs.Add("←→–/");
    }

    /// <summary>First in the loading scene: a restart starts from empty state, then every saved choice applies.</summary>
    public static void BeforeLoading()
    {
        GameRestart.BeforeLoading();
        DesktopSettings.ApplySaved();
    }

    /// <summary>On the game controller's object in the main scene.</summary>
    public static void AddTo(GameObject controller)
    {
        controller.AddComponent<StatisticsRecorder>();
        controller.AddComponent<DesktopHub>();
        controller.AddComponent<DesktopKeys>();
    }

    /// <summary>Before the first start's loading: without a saved language the system's decides.</summary>
    public static void ChooseFirstLanguage() => LanguageSwitch.ChooseFirst(CultureInfo.CurrentUICulture);
}
