/// <summary>
/// "Prefabs/UI/UIKeysPanel" by code: every key of the game, a key cap on the left and what it does beside it.
/// </summary>
public static class KeyHelpPanelTemplate
{
    public static readonly Vector2 CardSize = new(640, 950);
    const float FirstRow = -150f, RowStep = 88f;

    /// <summary>The keys as their caps read, and the language keys of what they do.</summary>
    public static readonly (string Cap, string Key, string Fallback)[] Rows =
    [
        ("←  →", "key_garages", "Step garages"),
        ("1 – 6", "key_slots", "Take a slot's car"),
        ("1 2 3 / Enter", "key_accept", "Accept, then finish"),
        ("N", "key_next", "Next buyer"),
        ("Esc", "key_escape", "Close / settings"),
        ("M", "key_mute", "Sound off / on"),
        ("F1", "key_help", "This list"),
        ("F11", "key_fullscreen", "Fullscreen"),
        ("F12", "key_screenshot", "Screenshot"),
    ];

    public static GameObject Build()
    {
        var card = DesktopUi.Panel(DesktopPanels.Keys, CardSize, "keys_title", "Keys", out var root);
        var top = new Vector2(0.5f, 1f);
        for (int i = 0; i < Rows.Length; i++)
        {
            float y = FirstRow - RowStep * i;
            var cap = Ui.Rect("cap" + i, card, top, new Vector2(-160, y), new Vector2(224, 70));
            Ui.Image(cap, "input_field").RaycastTarget = false;
            var capText = DesktopUi.Dark(Ui.Fill("Text", cap, 8f), 32);
            capText.Text = Rows[i].Cap;
            var what = Ui.Rect("what" + i, card, top, new Vector2(120, y), new Vector2(312, 64));
            LocalizedLabel.Attach(DesktopUi.Dark(what, 30, TextAnchor.MiddleLeft), Rows[i].Key, Rows[i].Fallback);
        }
        root.AddComponent<KeyHelpPanel>();
        return root;
    }
}
