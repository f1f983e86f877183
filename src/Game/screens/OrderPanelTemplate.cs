/// <summary>
/// "Prefabs/UI/UIOrderPanel" by code: the money bar on top and the buyer's card in the middle: light rays behind
/// it, the offer number between two stars in its header, the buyer and the car, the speech bubble with the offer
/// or the sale, and the offer and finish buttons under it. Element names are the ones <see cref="UIOrder"/> looks up.
/// </summary>
public static class OrderPanelTemplate
{
    public const string Name = "UIOrderPanel";
    public const string Path = "Prefabs/UI/" + Name;

    public static readonly Vector2 CardSize = new(540, 700);

    /// <summary>Where the speech bubble settles on the card; it waits at the card's centre at zero scale.</summary>
    public static readonly Vector2 BubblePlace = new(0, -138);

    public static void Register() => Resources.Register(Path, Build);

    static GameObject Build()
    {
        var rect = Ui.ScreenRoot(Name);
        var root = rect.GameObject;
        Ui.Image(Ui.Fill("Background", rect), "order_bg", type: ImageType.Simple).RaycastTarget = false;
        TopBar(rect);
        Card(rect);
        root.AddComponent<ScreenCover>();
        root.AddComponent<UIOrder>();
        return root;
    }

    static void TopBar(RectTransform root)
    {
        Ui.Image(Ui.Strip("topBG", root, top: true, height: 150f), "top_bar").RaycastTarget = false;
        var gold = Ui.Rect("goldBG", root, new Vector2(0.5f, 1f), new Vector2(0, -76), new Vector2(360, 88));
        Ui.Image(gold, "money_plate").RaycastTarget = false;
        var goldText = Ui.Fill("goldText", gold);
        goldText.OffsetMin = new Vector2(80, 6);
        goldText.OffsetMax = new Vector2(-24, -6);
        Ui.Outlined(goldText, "0", 40);
    }

    static void Card(RectTransform root)
    {
        var card = Ui.Rect("orderAnimation", root, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var player = GarageClips.Player(card.GameObject, OrderClips.In());
        player.AddClip(OrderClips.Back());

        var rays = Ui.Rect("animation", card, new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(900, 900));
        Ui.Image(rays, "rays", new Color(1f, 1f, 0.92f, 1f), ImageType.Simple).RaycastTarget = false;
        GarageClips.Player(rays.GameObject, OrderClips.Rays());

        Ui.Image(Ui.Fill("BG", card), "card_good").RaycastTarget = false;
        Header(card);
        Buyer(card);
        OrderBubbleTemplate.Build(card);
        OrderButtonsTemplate.Build(card);
    }

    // The offer number on the header band, a turning star on each side.
    static void Header(RectTransform card)
    {
        var offer = Ui.Rect("offer", card, new Vector2(0.5f, 1f), new Vector2(0, -58), new Vector2(330, 70));
        Ui.Outlined(offer, "", 42);
        Star("star (1)", offer, 0f, -34f);
        Star("star", offer, 1f, 34f);
    }

    static void Star(string name, RectTransform offer, float side, float x)
    {
        var star = Ui.Rect(name, offer, new Vector2(side, 0.5f), new Vector2(x, 2), new Vector2(58, 58));
        Ui.Image(star, "star", type: ImageType.Simple).RaycastTarget = false;
    }

    // The buyer on the left, the car they ask about on the right; the bubble's tail points at the buyer.
    static void Buyer(RectTransform card)
    {
        var people = Ui.Rect("people", card, new Vector2(0.5f, 0.5f), new Vector2(-112, 128), new Vector2(210, 210));
        Ui.Image(people, null, type: ImageType.Simple).RaycastTarget = false;
        var car = Ui.Rect("car", card, new Vector2(0.5f, 0.5f), new Vector2(118, 120), new Vector2(250, 125));
        var image = Ui.Image(car, null, type: ImageType.Simple);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
