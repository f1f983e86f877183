/// <summary>
/// On a label whose text comes from the language table when its template is built: it keeps the key and writes the
/// text again when the language changes, at once while shown, or when it is shown next.
/// </summary>
public sealed class LocalizedLabel : Component
{
    public string key = "";
    public string fallback = "";
    int version = -1;

    /// <summary>Sets the label's text from <paramref name="textKey"/> and keeps it in the current language from then on.</summary>
    public static Label Attach(Label label, string textKey, string textFallback)
    {
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.key = textKey;
        localized.fallback = textFallback;
        localized.Refresh();
        return label;
    }

    /// <summary>The current text of <paramref name="label"/>'s key when it has one, else <paramref name="fallback"/>.</summary>
    public static string TextOf(Label? label, string fallback) =>
        label?.GetComponent<LocalizedLabel>() is { } localized ? LanguageText.Get(localized.key, localized.fallback) : fallback;

    public void Refresh()
    {
        if (key.Length == 0) return;
        version = LanguageSwitch.Version;
        if (GetComponent<Label>() is { } label) label.Text = LanguageText.Get(key, fallback);
    }

    protected override void OnEnable()
    {
        LanguageSwitch.Changed += Refresh;
        // Added while its template is built: the key comes right after.
        if (key.Length > 0 && version != LanguageSwitch.Version) Refresh();
    }

    protected override void OnDisable() => LanguageSwitch.Changed -= Refresh;
}
