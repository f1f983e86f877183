/// <summary>
/// "Prefabs/UI/UISavePanel" by code: the save file's name (in the data folder unless a full path is typed), export
/// and import, the last result with its mark, the number of backups kept, and resetting the progress.
/// </summary>
public static class SavePanelTemplate
{
    public static readonly Vector2 CardSize = new(640, 860);

    /// <summary>
    /// The names given here ("file", "folder", "export", "import", "status" with "mark" and "Text",
    /// "backups", "reset") are the ones SavePanel.FindElements looks up. Renaming one on one side
    /// only leaves that control null and silently without effect.
    /// </summary>
    public static GameObject Build()
    {
        var card = DesktopUi.Panel(DesktopPanels.Saves, CardSize, "saves_title", "Save data", out var root);
        var top = new Vector2(0.5f, 1f);
        DesktopUi.RowLabel(card, "fileLabel", -160, "saves_file", "Save file", 560);

        var field = Ui.Rect("file", card, top, new Vector2(0, -232), new Vector2(560, 84));
        Ui.Image(field, "input_field");
        var text = Ui.Label(Ui.Fill("Text", field, 18f), "", 30, Ui.OutlineInk, TextAnchor.MiddleLeft);
        // A long path shrinks from size 30 down to 24 to fit the field.
        text.BestFit = true;
        text.BestFitMinSize = 24f;
        var input = field.GameObject.AddComponent<InputField>();
        input.TextComponent = text;
        input.CharacterLimit = 260;

        var folder = Ui.Rect("folder", card, top, new Vector2(0, -316), new Vector2(560, 64));
        var where = DesktopUi.Dark(folder, 24, TextAnchor.UpperLeft);
        where.Color = DesktopUi.Muted;
        where.BestFit = false;

        // Centres at -138 and 138 are 276 apart, so two buttons 250 wide leave a gap of 26.
        var size = new Vector2(250, 100);
        DesktopUi.Candy(card, "export", top, new Vector2(-138, -420), size, "btn_blue", "saves_export", "Export");
        DesktopUi.Candy(card, "import", top, new Vector2(138, -420), size, "btn_green", "saves_import", "Import");

        var status = Ui.Rect("status", card, top, new Vector2(0, -530), new Vector2(560, 80));
        // Starts without a sprite; SavePanel.Say sets one with each result. It takes no clicks.
        Ui.Image(Ui.Rect("mark", status, new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(48, 48)), null, type: ImageType.Simple).RaycastTarget = false;
        var said = Ui.Fill("Text", status);
        // Moves the text's left edge in by 62 to clear the mark, which is 48 wide.
        said.OffsetMin = new Vector2(62, 0);
        DesktopUi.Dark(said, 30, TextAnchor.MiddleLeft);

        var backups = Ui.Rect("backups", card, top, new Vector2(0, -614), new Vector2(560, 48));
        DesktopUi.Dark(backups, 26, TextAnchor.MiddleLeft).Color = DesktopUi.Muted;

        // Anchored to the card's bottom edge, unlike the rows above, so a change of CardSize's
        // height moves it relative to them.
        DesktopUi.Candy(card, "reset", new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(340, 100), "btn_red", "saves_reset", "Reset progress");
        root.AddComponent<SavePanel>();
        return root;
    }
}
