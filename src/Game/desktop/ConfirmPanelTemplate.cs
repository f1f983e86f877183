/// <summary>"Prefabs/UI/UIConfirmPanel" by code: a question, a line of what it means, and cancel beside the red yes.</summary>
public static class ConfirmPanelTemplate
{
    public static readonly Vector2 CardSize = new(600, 520);

    public static GameObject Build()
    {
        var card = DesktopUi.Panel(DesktopPanels.Confirm, CardSize, "confirm_title", "Are you sure?", out var root);
        var top = new Vector2(0.5f, 1f);
        // ConfirmPanel.FindElements looks up "question", "text", "cancel" and "yes" under the card
        // by these names, so a rename here leaves its field null and the wording or click unwired.
        var question = Ui.Rect("question", card, top, new Vector2(0, -178), new Vector2(520, 60));
        DesktopUi.Dark(question, 36);
        var text = Ui.Rect("text", card, top, new Vector2(0, -252), new Vector2(520, 56));
        DesktopUi.Dark(text, 28).Color = DesktopUi.Muted;
        var bottom = new Vector2(0.5f, 0f);
        // The two centres lie 268 apart and each button is 240 wide, which leaves a gap of 28
        // between them.
        DesktopUi.Candy(card, "cancel", bottom, new Vector2(-134, 96), new Vector2(240, 100), "btn_blue", "button_cancel", "Cancel");
        DesktopUi.Candy(card, "yes", bottom, new Vector2(134, 96), new Vector2(240, 100), "btn_red", "button_ok", "OK");
        // Added after the children, so they exist by the time the panel's Awake searches the card.
        root.AddComponent<ConfirmPanel>();
        return root;
    }
}
