/// <summary>
/// "Prefabs/UI/UILittleTipsPanel" by code: a dimmed screen that keeps taps off the garage, and a card with the
/// title ribbon, the chest, the time left "BG/textBG/time", the video button "BG/ADSButton" that opens the chest
/// now and the close button "BG/commonButton" in its corner. Element names are the ones <see cref="UITips"/> looks up.
/// </summary>
public static class TipsPanelTemplate
{
    public const string Name = "UILittleTipsPanel";
    public const string Path = "Prefabs/UI/" + Name;

    static readonly Color Dim = new(0.05f, 0.07f, 0.12f, 0.62f);
    static readonly Color TimeBack = new(0.13f, 0.17f, 0.33f, 1f);

    public static void Register() => Resources.Register(Path, Build);

    static GameObject Build()
    {
        var rect = Ui.ScreenRoot(Name);
        var root = rect.GameObject;
        Ui.Image(Ui.Fill("mask", rect), null, Dim).RaycastTarget = true;

        var card = Ui.Rect("BG", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(580, 640));
        Ui.Image(card, "panel");
        GarageClips.Player(card.GameObject, GarageClips.Slot());

        var title = Ui.Rect("title", card, new Vector2(0.5f, 1f), new Vector2(0, 2), new Vector2(460, 112));
        Ui.Image(title, "panel_header").RaycastTarget = false;
        var titleText = Ui.Fill("Text", title);
        titleText.OffsetMin = new Vector2(64, 20);
        titleText.OffsetMax = new Vector2(-64, -14);
        LocalizedLabel.Attach(Ui.Outlined(titleText, "", 42), "cooldown_title", "Chest cooling");

        var chest = Ui.Image(Ui.Rect("chest", card, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(230, 196)), "chest", type: ImageType.Simple);
        chest.PreserveAspect = true;
        chest.RaycastTarget = false;

        LocalizedLabel.Attach(Ui.Label(Ui.Rect("wait", card, new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(440, 50)),
            "", 32, Ui.OutlineInk), "cooldown_wait", "Ready in");
        var time = Ui.Rect("textBG", card, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(260, 92));
        Ui.Image(time, "round_white", TimeBack).RaycastTarget = false;
        Ui.Outlined(Ui.Fill("time", time), "00:00", 56);

        VideoButton(card);

        var close = Ui.Rect("commonButton", card, new Vector2(1f, 1f), new Vector2(-20, -24), new Vector2(88, 88));
        Ui.Clickable(close, Ui.Image(close, "close", type: ImageType.Simple));

        root.AddComponent<UITips>();
        return root;
    }

    // The video badge on the left of a green button, its caption beside it.
    static void VideoButton(RectTransform card)
    {
        var button = Ui.Rect("ADSButton", card, new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(420, 112));
        Ui.Clickable(button, Ui.Image(button, "btn_green"));
        var video = Ui.Image(Ui.Rect("video", button, new Vector2(0f, 0.5f), new Vector2(72, 4), new Vector2(76, 62)), "video", type: ImageType.Simple);
        video.PreserveAspect = true;
        video.RaycastTarget = false;
        var caption = Ui.Rect("Text", button, new Vector2(0f, 0.5f), new Vector2(120 + (420 - 140) / 2f, 4), new Vector2(420 - 150, 80));
        LocalizedLabel.Attach(Ui.Outlined(caption, "", 40), "cooldown_skip", "Skip wait");
    }
}
