/// <summary>
/// "Prefabs/UI/UIGaragePanel" by code: the money bar and garage number with its arrows on top, the six-slot
/// grid with the next-garage button, the garage-complete banner with its own unlock button, and the chest
/// button on the bottom bar. Element names are the ones <see cref="UIMain"/> looks up.
/// </summary>
public static class GaragePanelTemplate
{
    public const string Name = "UIGaragePanel";
    public const string Path = "Prefabs/UI/" + Name;

    /// <summary>Where slot <paramref name="index"/> sits in "Content": two columns, three rows, reading order.</summary>
    public static Vector2 SlotPosition(int index) => new((index % 2 == 0 ? -1f : 1f) * 160f, 266f - index / 2 * 266f);

    /// <summary>
    /// Only hands the builder over, so this has to run before the panel is loaded by its path.
    /// </summary>
    public static void Register() => Resources.Register(Path, Build);

    static GameObject Build()
    {
        var rect = Ui.ScreenRoot(Name);
        var root = rect.GameObject;
        // Built first, so the later siblings draw over it, and closed to raycasts so it takes no
        // taps.
        Ui.Image(Ui.Fill("Background", rect), "garage_bg", type: ImageType.Simple).RaycastTarget = false;
        TopBar(rect);
        Garage(rect);
        CompleteBanner(rect);
        BottomBar(rect);
        root.AddComponent<ScreenCover>();
        // Added last, once the elements it looks up by name exist.
        root.AddComponent<UIMain>();
        return root;
    }

    static void TopBar(Transform root)
    {
        var top = Ui.Strip("topBG", root, top: true, height: 200f);
        Ui.Image(top, "top_bar");
        var gold = Ui.Rect("goldBG", top, new Vector2(0.5f, 1f), new Vector2(0, -76), new Vector2(360, 88));
        Ui.Image(gold, "money_plate");
        // The bump stays still until asked for, since Player turns automatic play off.
        GarageClips.Player(gold.GameObject, GarageClips.Gold());
        var goldText = Ui.Fill("goldText", gold);
        goldText.OffsetMin = new Vector2(80, 6);
        goldText.OffsetMax = new Vector2(-24, -6);
        Ui.Outlined(goldText, "0", 40);

        // This label shares its name with the full-screen element made in Garage, so a lookup has
        // to go through "topBG" to reach it.
        var number = Ui.Rect("currentGarage", top, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(340, 64));
        Ui.Outlined(number, "", 40);
        // Side picks the label's edge as the anchor and x moves the arrow 64 outward from it. At
        // 92 wide, each arrow leaves a gap of 18 to the label.
        Arrow("left", number, 0f, -64f, "arrow_left");
        Arrow("right", number, 1f, 64f, "arrow_right");
        DesktopHub.AddTopBarButtons(top);
    }

    static void Arrow(string name, Transform label, float side, float x, string sprite)
    {
        var arrow = Ui.Rect(name, label, new Vector2(side, 0.5f), new Vector2(x, 0), new Vector2(92, 92));
        Ui.Clickable(arrow, Ui.Image(arrow, sprite));
    }

    static void Garage(Transform root)
    {
        var garage = Ui.Fill("currentGarage", root);
        // Left empty here, but sized for the grid of SlotPosition: columns at -160 and 160 with
        // tiles 300 wide span 620, and rows at 266, 0 and -266 with tiles 254 high span 786 of the
        // 790. Change the tile size, the spacing and this size together.
        Ui.Rect("Content", garage, new Vector2(0.5f, 1f), new Vector2(0, -607), new Vector2(620, 790));
        var next = UnlockButton(garage, new Vector2(0.5f, 0f), new Vector2(0, 218), new Vector2(380, 100));
        next.AnchorMin = next.AnchorMax = new Vector2(0.5f, 0f);
    }

    static void CompleteBanner(Transform root)
    {
        var complete = Ui.Fill("unLockNextGarage", root);
        var top = new Vector2(0.5f, 1f);
        // Shares its centre with the banner below, so the rays turn around the banner's middle;
        // being built first, they stay behind it.
        var rays = Ui.Rect("rays", complete, top, new Vector2(0, -560), new Vector2(760, 760));
        Ui.Image(rays, "rays", new Color(1f, 0.9f, 0.45f, 0.9f), ImageType.Simple).RaycastTarget = false;
        rays.GameObject.AddComponent<Spinner>();
        Ui.Image(Ui.Rect("banner", complete, top, new Vector2(0, -560), new Vector2(560, 250)), "banner_complete", type: ImageType.Simple).RaycastTarget = false;
        var info = Ui.Rect("info", complete, top, new Vector2(0, -593), new Vector2(420, 76));
        Ui.Outlined(Ui.Fill("Text", info), "", 38);
        var caption = Ui.Rect("caption", complete, top, new Vector2(0, -780), new Vector2(560, 50));
        LocalizedLabel.Attach(Ui.Outlined(caption, "", 32), "garage_next", "Next garage");
        // Named "nextGarage" like the button under "currentGarage", so the parent's name tells the
        // two apart.
        UnlockButton(complete, top, new Vector2(0, -860), new Vector2(400, 112));
    }

    /// <summary>"nextGarage": an unlock button with its coin, its price and the caption its video look shows instead.</summary>
    static RectTransform UnlockButton(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = Ui.Rect("nextGarage", parent, anchor, position, size);
        Ui.Clickable(button, Ui.Image(button, "_canUnlock"));
        Ui.Image(Ui.Rect("goldImage", button, new Vector2(0f, 0.5f), new Vector2(136, 4), new Vector2(56, 56)), "dollarGreen", type: ImageType.Simple);
        // The price runs from 163, at the coin's right edge (136 + 28 = 164), to 27 short of the
        // button's right edge, whatever the width. For 380 the centre is 136 + 108 + 14 = 258 and
        // the width 190, so it spans 163 to 353.
        var price = Ui.Rect("goldText", button, new Vector2(0f, 0.5f), new Vector2(136 + (size.X - 164) / 2f + 14, 4), new Vector2(size.X - 190, 64));
        Ui.Outlined(price, "", 38);
        // The caption starts at 100, over the place of the coin and price, because it is shown
        // instead of them; for a width of 380 it spans 100 to 356.
        var ads = Ui.Rect("adsText", button, new Vector2(0f, 0.5f), new Vector2(96 + (size.X - 116) / 2f, 4), new Vector2(size.X - 124, 64));
        LocalizedLabel.Attach(Ui.Outlined(ads, "", 34), "garage_unlock_ad", "Free unlock");
        // Hidden at first, so a new button shows its price look until the video look is switched
        // on.
        ads.GameObject.SetActive(false);
        return button;
    }

    static void BottomBar(Transform root)
    {
        var down = Ui.Strip("down", root, top: false, height: 130f);
        Ui.Image(down, "bottom_bar");
        var chest = Ui.Rect("littleGame", down, new Vector2(0.5f, 0f), new Vector2(0, 86), new Vector2(156, 134));
        chest.Pivot = new Vector2(0.5f, 0.2f);
        // Replaces the position given above, because the pivot now lies a fifth of the way up and
        // the wiggle turns around that point. The picture's centre is 0.3 of the height above the
        // pivot, so 100 - 40.2 = 59.8 puts the centre at 100.
        chest.AnchoredPosition = new Vector2(0, 100 - 134 * 0.3f);
        var image = Ui.Image(chest, "chest", type: ImageType.Simple);
        image.PreserveAspect = true;
        Ui.Clickable(chest, image);
        GarageClips.Player(chest.GameObject, GarageClips.Chest());
        // A child of the chest, so the countdown swings and scales along with the wiggle, as does
        // the badge.
        var countDown = Ui.Rect("countDown", chest, new Vector2(0.5f, 0f), new Vector2(0, 2), new Vector2(136, 44));
        Ui.Image(countDown, "text_bg").RaycastTarget = false;
        Ui.Outlined(Ui.Fill("Text", countDown), "", 30);
        Ui.Image(Ui.Rect("badge", chest, new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(50, 50)), "badge_red", type: ImageType.Simple).RaycastTarget = false;
    }
}
