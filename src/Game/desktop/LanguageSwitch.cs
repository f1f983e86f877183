using System.Globalization;

/// <summary>
/// Changes the language while the game runs: the table is read again in the new language, the choice is kept under
/// the language key, and every localised label and screen text is rewritten. A first start on the desktop takes the
/// system's language: Chinese for zh*, English otherwise.
/// </summary>
public static class LanguageSwitch
{
    public const string English = "EN", Chinese = "CN";

    /// <summary>Counts the switches; a label shown again after one rewrites itself.</summary>
    public static int Version { get; private set; }

    public static event Action? Changed;

    public static void Use(string code)
    {
        if (code == GameDataUtils.CurrentLanguage) return;
        GameDataUtils.CurrentLanguage = code;
        ConfigTableLoader.LoadLanguage();
        PlayerPrefs.SetString(DBManager.LanguageKey, code);
        Version++;
        Changed?.Invoke();
        DesktopSettings.RaiseDisplayChanged();
    }

    /// <summary>Before the first start's loading: without a saved choice, the system's language decides.</summary>
    public static void ChooseFirst(CultureInfo system)
    {
        if (PlayerPrefs.GetString(DBManager.LanguageKey, "").Length > 0) return;
        PlayerPrefs.SetString(DBManager.LanguageKey, FromCulture(system));
    }

    public static string FromCulture(CultureInfo culture) =>
        culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese : English;

    internal static void ResetForTests() => Changed = null;
}
