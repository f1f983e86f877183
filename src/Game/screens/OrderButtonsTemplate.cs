/// <summary>
/// The order card's two button rows under the card: "soldButton" (accept, next with its plain and its video label)
/// and "finishButton" (double by video, finish). Candy buttons of at least 250 × 104 with white outlined captions.
/// </summary>
public static class OrderButtonsTemplate
{
    public static readonly Vector2 ButtonSize = new(250, 104);

    /// <summary>Where both rows hang from, below the card; the buttons sit at <see cref="UIOrder.AcceptPosition"/> and its mirror.</summary>
    static readonly Vector2 RowPlace = new(0, -249);

    /// <summary>The offer buttons are blocked only while a card changes, too briefly to grey them out.</summary>
    static readonly ColorBlock OfferTints = ColorBlock.Default with { DisabledColor = Color.White };

    public static void Build(RectTransform card)
    {
        var sold = Ui.Rect("soldButton", card, new Vector2(0.5f, 0.5f), RowPlace, new Vector2(CardWidth, ButtonSize.Y));
        Candy("accept", sold, UIOrder.AcceptPosition, "btn_green", OfferTints, ("button_accept", "Accept"));
        var next = Candy("next", sold, Mirror(UIOrder.AcceptPosition), "btn_blue", OfferTints, null);
        GarageClips.Player(next.GameObject, OrderClips.Nudge());
        LocalizedLabel.Attach(Ui.Outlined(Ui.Fill("nextText", next, 10f), "", 36), "button_next", "Next");
        VideoCaption("ADSText", next, ("order_next_ad", "Special"));

        var finish = Ui.Rect("finishButton", card, new Vector2(0.5f, 0.5f), RowPlace, new Vector2(CardWidth, ButtonSize.Y));
        var twice = Candy("adsButton", finish, UIOrder.AcceptPosition, "btn_orange", ColorBlock.Default, null);
        VideoCaption("Text", twice, ("button_double", "Double"));
        Candy("commonButton", finish, Mirror(UIOrder.AcceptPosition), "btn_green", ColorBlock.Default, ("button_finish", "Finish"));
    }

    static float CardWidth => OrderPanelTemplate.CardSize.X;

    static Vector2 Mirror(Vector2 position) => position with { X = -position.X };

    static RectTransform Candy(string name, RectTransform row, Vector2 position, string sprite, ColorBlock tints, (string Key, string Fallback)? caption)
    {
        var rect = Ui.Rect(name, row, new Vector2(0.5f, 0.5f), position, ButtonSize);
        Ui.Clickable(rect, Ui.Image(rect, sprite)).Colors = tints;
        if (caption is var (key, fallback)) LocalizedLabel.Attach(Ui.Outlined(Ui.Fill("Text", rect, 10f), "", 36), key, fallback);
        return rect;
    }

    // The video badge on the left, the caption beside it.
    static void VideoCaption(string name, RectTransform button, (string Key, string Fallback) caption)
    {
        var group = Ui.Fill(name, button);
        var badge = Ui.Rect("video", group, new Vector2(0f, 0.5f), new Vector2(48, 2), new Vector2(62, 54));
        Ui.Image(badge, "video", type: ImageType.Simple).RaycastTarget = false;
        var text = Ui.Fill("Text", group);
        text.OffsetMin = new Vector2(84, 8);
        text.OffsetMax = new Vector2(-12, -8);
        LocalizedLabel.Attach(Ui.Outlined(text, "", 34), caption.Key, caption.Fallback);
    }
}
