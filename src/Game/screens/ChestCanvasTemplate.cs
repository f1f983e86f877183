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

        var middle = new Vector2(0.5f, 0.5f);
        Plaque(t, "title", "Text", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(500, 116), "panel_header", null, new Vector4(70, 22, 70, 14), 46);
        Plaque(t, "goldBG", "goldText", middle, Vector2.Zero, new Vector2(360, 88), "money_plate", null, new Vector4(80, 6, 24, 6), 40).Text = "0";

        var earned = Ui.Rect("earnText", t, middle, Vector2.Zero, new Vector2(520, 96));
        Ui.Outlined(earned, "", 68, PrizeGold);
        GarageClips.Player(earned.GameObject, GarageClips.Slot());

        var hint = Plaque(t, "hint", "Text", middle, Vector2.Zero, new Vector2(480, 80), "round_white", HintBack, new Vector4(24, 4, 24, 4), 38);
        GarageClips.Player(hint.Transform.Parent!.GameObject, GarageClips.Slot());

        root.AddComponent<ChestLabels>();
        return canvas;
    }

    /// <summary>A plaque sprite with an outlined label inset by (left, bottom, right, top); returns the label.</summary>
    static Label Plaque(Transform parent, string name, string labelName, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite, Color? tint, Vector4 inset, float fontSize)
    {
        var plaque = Ui.Rect(name, parent, anchor, position, size);
        Ui.Image(plaque, sprite, tint).RaycastTarget = false;
        var label = Ui.Fill(labelName, plaque);
        label.OffsetMin = new Vector2(inset.X, inset.Y);
        label.OffsetMax = new Vector2(-inset.Z, -inset.W);
        return Ui.Outlined(label, "", fontSize);
    }
}
