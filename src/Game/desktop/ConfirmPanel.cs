/// <summary>Asks before something that cannot be undone; the red button does it, cancel (or Esc) does nothing.</summary>
public sealed class ConfirmPanel : DesktopPanel
{
    public Button? yes, cancel;
    Label? question, text, yesText;
    Action? onYes;

    /// <summary>Opens the panel with its texts from the language table; <paramref name="confirmed"/> runs after the panel closed.</summary>
    public static ConfirmPanel? Ask((string Key, string Fallback) title, (string Key, string Fallback) line,
        (string Key, string Fallback) confirm, Action confirmed)
    {
        var panel = DesktopPanels.Open<ConfirmPanel>(DesktopPanels.Confirm);
        if (panel is null) return null;
        panel.onYes = confirmed;
        panel.Set(panel.question, title);
        panel.Set(panel.text, line);
        panel.Set(panel.yesText, confirm);
        return panel;
    }

    protected override void FindElements()
    {
        question = Find<Label>(card, "question");
        text = Find<Label>(card, "text");
        yes = Find<Button>(card, "yes");
        cancel = Find<Button>(card, "cancel");
        yesText = Find<Label>(card, "yes/Text");
        // The yes caption is set for each question: its template key must not write it back.
        if (yesText?.GetComponent<LocalizedLabel>() is { } fixedCaption) Destroy(fixedCaption);
        cancel?.OnClick.AddListener(Close);
        yes?.OnClick.AddListener(Confirm);
    }

    protected override void Refresh() { }

    void Set(Label? label, (string Key, string Fallback) text)
    {
        if (label is not null) label.Text = LanguageText.Get(text.Key, text.Fallback);
    }

    void Confirm()
    {
        var action = onYes;
        onYes = null;
        Close();
        action?.Invoke();
    }
}
