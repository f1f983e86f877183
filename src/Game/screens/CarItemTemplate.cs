/// <summary>
/// "Prefabs/UI/carItem0" by code: a 300 × 254 tile (its own image, button and pop-in clip) with the car picture,
/// the coin and price on its band, the video badge, and the sold overlay with its stamp and profit tag.
/// Element names are the ones <see cref="CarItem"/> looks up.
/// </summary>
public static class CarItemTemplate
{
    public const string Name = "carItem0";
    /// <summary>Below "Prefabs/", as the garage screen loads it.</summary>
    public const string ResourceName = "UI/" + Name;
    public static readonly Vector2 Size = new(300, 254);

    /// <summary>The look of a pressed tile; a blocked one looks as it always does, since it is blocked only while it pops in.</summary>
    public static readonly ColorBlock Tints = ColorBlock.Default with
    {
        HighlightedColor = new Color(1f, 1f, 0.94f),
        PressedColor = new Color(0.82f, 0.84f, 0.9f),
        DisabledColor = Color.White,
    };

    public static void Register() => Resources.Register(ArtPaths.Root + ResourceName, Build);

    static GameObject Build()
    {
        var root = new GameObject(Name, typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = Size;
        var tile = Ui.Image(rect, "_canSale");
        Ui.Clickable(rect, tile).Colors = Tints;
        GarageClips.Player(root, GarageClips.Slot());

        var car = Ui.Image(Ui.Rect("car", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 28), new Vector2(264, 132)), null, type: ImageType.Simple);
        car.PreserveAspect = true;
        car.RaycastTarget = false;

        var pay = Ui.Rect("carPay", rect, new Vector2(0.5f, 0f), new Vector2(0, 37), new Vector2(252, 40));
        Ui.Image(Ui.Rect("goldImage", pay, new Vector2(0f, 0.5f), new Vector2(34, 0), new Vector2(46, 46)), "dollarGreen", type: ImageType.Simple).RaycastTarget = false;
        var price = Ui.Fill("payText", pay);
        price.OffsetMin = new Vector2(62, 0);
        price.OffsetMax = new Vector2(-16, 0);
        Ui.Outlined(price, "", 32);

        var video = Ui.Rect("ADSImage", rect, new Vector2(1f, 1f), new Vector2(-46, -40), new Vector2(76, 66));
        Ui.Image(video, "video", type: ImageType.Simple).RaycastTarget = false;

        Sold(rect);
        return root;
    }

    static void Sold(Transform tile)
    {
        var sale = Ui.Fill("sale", tile);
        Ui.Image(Ui.Rect("stamp", sale, new Vector2(1f, 1f), new Vector2(-50, -48), new Vector2(96, 96)), "sold_stamp", type: ImageType.Simple).RaycastTarget = false;
        BandPill(sale);
        Ui.Image(Ui.Rect("tagBack", sale, new Vector2(0.5f, 0f), new Vector2(0, 38), new Vector2(276, 58)), "profit_tag").RaycastTarget = false;
        // The title is the tag's own label; the coin and the amount hang to its right.
        var profit = Ui.Rect("profit", sale, new Vector2(0.5f, 0f), new Vector2(-78, 38), new Vector2(84, 48));
        var title = LocalizedLabel.Attach(Ui.Label(profit, "", 26, Ui.OutlineInk, TextAnchor.MiddleRight), "garage_profit", "Profit:");
        title.BestFit = true;
        title.BestFitMinSize = 18f;
        var coin = Ui.Rect("Image", profit, new Vector2(1f, 0.5f), new Vector2(22, 0), new Vector2(36, 36));
        Ui.Image(coin, "dollarGreen", type: ImageType.Simple).RaycastTarget = false;
        var amount = Ui.Rect("profitText", coin, new Vector2(1f, 0.5f), new Vector2(4, 0), new Vector2(114, 46));
        amount.Pivot = new Vector2(0f, 0.5f);
        var text = Ui.Label(amount, "", 30, ProfitGreen, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.BestFitMinSize = 18f;
    }

    // The sale's band in a word with its badge, top left, so the result reads without its colours.
    static void BandPill(Transform sale)
    {
        var pill = Ui.Rect("band", sale, new Vector2(0f, 1f), new Vector2(106, -34), new Vector2(196, 48));
        Ui.Image(pill, "profit_tag").RaycastTarget = false;
        Ui.Image(Ui.Rect(BandBadge.IconName, pill, new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(40, 40)), null, type: ImageType.Simple).RaycastTarget = false;
        var word = Ui.Fill("Text", pill);
        word.OffsetMin = new Vector2(48, 2);
        word.OffsetMax = new Vector2(-10, -2);
        var text = Ui.Label(word, "", 24, Ui.OutlineInk, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.BestFitMinSize = 22f;
    }

    /// <summary>The colour of a profit on the cream tag.</summary>
    public static readonly Color ProfitGreen = new(0.1f, 0.5f, 0.18f);
}
