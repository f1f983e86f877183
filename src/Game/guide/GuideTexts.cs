/// <summary>The guide's lines, through the language table.</summary>
public static class GuideTexts
{
    /// <summary>
    /// Each text is a method instead of a stored string, so every call asks the language table
    /// again and nothing fetched under an earlier table is kept here. The second argument is the
    /// fallback wording for its key.
    /// </summary>
    public static string FoamTitle() => LanguageText.Get("guide_foam_title", "Foam the car!");

    public static string RinseTitle() => LanguageText.Get("guide_rinse_title", "Rinse it clean!");

    public static string Sweep() => LanguageText.Get("guide_sweep", "Hold the button & sweep");

    public static string AcceptTitle() => LanguageText.Get("guide_accept_title", "A good offer!");

    public static string Accept() => LanguageText.Get("guide_accept", "Click Accept to sell");

    public static string FinishTitle() => LanguageText.Get("guide_finish_title", "Nice profit!");

    public static string Finish() => LanguageText.Get("guide_finish", "Click Finish to cash in");
}
