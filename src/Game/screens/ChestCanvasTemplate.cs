/// <summary>
/// The chest game's "Canvas" by code, a screen canvas under the chest stand: the game's title ribbon at the top,
/// the money plate "goldBG/goldText" and the prize "earnText" above the chests, and the hint under them. The
/// plate, the prize and the hint follow the stand on screen, and the texts are filled in when a game shows
/// (<see cref="ChestLabels"/>), since the stand is built before any language table may be loaded.
/// </summary>
public static class ChestCanvasTemplate
{
    public const string Name = "Canvas";

    /// <summary>Gold for the prize: light enough for its navy outline on the bay's blue wall.</summary>
    static readonly Color PrizeGold = new(1f, 0.86f, 0.3f);

    /// <summary>The navy of the money bars, a little see-through, so the hint reads on the yellow stand.</summary>
    static readonly Color HintBack = new(0.13f, 0.17f, 0.33f, 0.88f);

    public static Canvas Build(Transform stand)
    {
        var root = new GameObject(Name, typeof(RectTransform));
        root.Transform.SetParent(stand, worldPositionStays: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = -1;   // under the interface's panels and overlays
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720f, 1280f);
        scaler.MatchWidthOrHeight = 0.5f;
        var t = root.Transform;

        var title = Ui.Rect("title", t, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(500, 116));
        Ui.Image(title, "panel_header").RaycastTarget = false;
        var titleText = Ui.Fill("Text", title);
        titleText.OffsetMin = new Vector2(70, 22);
        titleText.OffsetMax = new Vector2(-70, -14);
        Ui.Outlined(titleText, "", 46);

        var gold = Ui.Rect("goldBG", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 88));
        Ui.Image(gold, "money_plate").RaycastTarget = false;
        var goldText = Ui.Fill("goldText", gold);
        goldText.OffsetMin = new Vector2(80, 6);
        goldText.OffsetMax = new Vector2(-24, -6);
        Ui.Outlined(goldText, "0", 40);

        var earned = Ui.Rect("earnText", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 96));
        Ui.Outlined(earned, "", 68, PrizeGold);
        GarageClips.Player(earned.GameObject, GarageClips.Slot());

        var hint = Ui.Rect("hint", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 80));
        Ui.Image(hint, "round_white", HintBack).RaycastTarget = false;
        var hintText = Ui.Fill("Text", hint);
        hintText.OffsetMin = new Vector2(24, 4);
        hintText.OffsetMax = new Vector2(-24, -4);
        Ui.Outlined(hintText, "", 38);
        GarageClips.Player(hint.GameObject, GarageClips.Slot());

        root.AddComponent<ChestLabels>();
        return canvas;
    }
}
