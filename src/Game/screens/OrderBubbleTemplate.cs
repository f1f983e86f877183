/// <summary>
/// The buyer's speech bubble "speak" of the order card: the offer ("goldImage": price, band, the car's cost) or
/// the sale ("sold" stamp and "profit": sell price, cost and the counted profit). Dark text on the cream bubble.
/// </summary>
public static class OrderBubbleTemplate
{
    public static readonly Vector2 Size = new(470, 284);

    // The bubble is drawn upside down so its tail points up at the buyer; the text sits in its body below the tail.
    const float BodyCentre = -26f;

    /// <summary>The offered price's centre: right of the middle by half the coin before it.</summary>
    public const float PriceCentre = 30f;

    public static void Build(RectTransform card)
    {
        var speak = Ui.Rect("speak", card, new Vector2(0.5f, 0.5f), OrderPanelTemplate.BubblePlace, Size);
        GarageClips.Player(speak.GameObject, OrderClips.Bubble(OrderPanelTemplate.BubblePlace));
        var bubble = Ui.Fill("bubble", speak);
        Ui.Image(bubble, "speech_bubble").RaycastTarget = false;
        bubble.LocalScale = new Vector3(1f, -1f, 1f);
        Offer(speak);
        Sale(speak);
    }

    static void Offer(RectTransform speak)
    {
        var offer = Ui.Fill("goldImage", speak);
        // The screen puts the coin just left of the price, so the pair stays centred.
        Coin("coin", offer, new Vector2(-150, BodyCentre + 54));
        var price = Ui.Rect("goldText", offer, new Vector2(0.5f, 0.5f), new Vector2(PriceCentre, BodyCentre + 54), new Vector2(340, 66));
        Dark(price, 50);
        var quality = Ui.Rect("quality", offer, new Vector2(0.5f, 0.5f), new Vector2(0, BodyCentre - 4), new Vector2(400, 50));
        Dark(quality, 36);
        var badge = Ui.Rect(BandBadge.IconName, quality, new Vector2(0.5f, 0.5f), new Vector2(-120, 0), new Vector2(46, 46));
        Ui.Image(badge, null, type: ImageType.Simple).RaycastTarget = false;
        var cost = Ui.Rect("buyText", offer, new Vector2(0.5f, 0.5f), new Vector2(0, BodyCentre - 56), new Vector2(400, 42));
        Dark(cost, 28).Color = Muted;
    }

    static void Sale(RectTransform speak)
    {
        var stamp = Ui.Rect("sold", speak, new Vector2(0.5f, 0.5f), new Vector2(192, 70), new Vector2(124, 124));
        Ui.Image(stamp, "sold_stamp", type: ImageType.Simple).RaycastTarget = false;
        stamp.LocalEulerAngles = new Vector3(0, 0, -14f);

        var sale = Ui.Fill("profit", speak);
        Dark(Ui.Rect("sell", sale, new Vector2(0.5f, 0.5f), new Vector2(-20, BodyCentre + 62), new Vector2(340, 44)), 32);
        Dark(Ui.Rect("buy", sale, new Vector2(0.5f, 0.5f), new Vector2(-20, BodyCentre + 20), new Vector2(340, 40)), 28).Color = Muted;

        var row = Ui.Rect("profit", sale, new Vector2(0.5f, 0.5f), new Vector2(0, BodyCentre - 44), new Vector2(420, 64));
        var title = Ui.Rect("title", row, new Vector2(0.5f, 0.5f), new Vector2(-136, 0), new Vector2(160, 50));
        Dark(title, 30, TextAnchor.MiddleRight);
        Coin("goldImage", row, new Vector2(-26, 0));
        var amount = Ui.Rect("Text", row, new Vector2(0.5f, 0.5f), new Vector2(114, 0), new Vector2(210, 64));
        Dark(amount, 46, TextAnchor.MiddleLeft).Color = CarItemTemplate.ProfitGreen;
    }

    static void Coin(string name, RectTransform parent, Vector2 position)
    {
        var coin = Ui.Rect(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(50, 50));
        Ui.Image(coin, "dollarGreen", type: ImageType.Simple).RaycastTarget = false;
    }

    static Label Dark(RectTransform rect, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Ui.Label(rect, "", size, Ui.OutlineInk, alignment);
        label.BestFit = true;
        label.BestFitMinSize = MathF.Min(size, 24f);
        return label;
    }

    /// <summary>The navy of secondary lines on the bubble: lighter, still well above 4.5:1 on cream.</summary>
    static readonly Color Muted = new(0.3f, 0.34f, 0.48f);
}
