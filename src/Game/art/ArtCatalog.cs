namespace Art;

/// <summary>Every generated asset in display order: its resource path and how to make it.</summary>
static class ArtCatalog
{
    public static List<(string Path, Func<Sprite> Make)> Build()
    {
        var list = new List<(string, Func<Sprite>)>();
        void Sprite(string name, Func<Sprite> make) => list.Add(("Prefabs/Sprite/" + name, make));

        Sprite("_canSale", () => TileArt.Tile("_canSale", Palette.Green));
        Sprite("_ADSSale", () => TileArt.Tile("_ADSSale", Palette.Blue));
        Sprite("_noCanSale", () => TileArt.Tile("_noCanSale", Palette.Slate, dim: true));
        Sprite("_Sale", () => TileArt.Tile("_Sale", Palette.Gold));
        Sprite("_canUnlock", () => ButtonArt.Unlock("_canUnlock", Palette.Green, ButtonArt.OpenLockIcon));
        Sprite("_ADSUnlock", () => ButtonArt.Unlock("_ADSUnlock", Palette.Orange, ButtonArt.VideoIcon));
        Sprite("_lock", () => ButtonArt.Unlock("_lock", Palette.Disabled, ButtonArt.ClosedLockIcon));
        Sprite("dollarGreen", () => CoinArt.Coin("dollarGreen", Palette.Green));
        Sprite("dollarRed", () => CoinArt.Coin("dollarRed", Palette.Red));
        Sprite("coin", () => CoinArt.Coin("coin", Palette.Gold));
        Sprite("money_plate", CoinArt.MoneyPlate);
        Sprite("btn_green", () => ButtonArt.Button("btn_green", Palette.Green));
        Sprite("btn_blue", () => ButtonArt.Button("btn_blue", Palette.Blue));
        Sprite("btn_orange", () => ButtonArt.Button("btn_orange", Palette.Orange));
        Sprite("btn_red", () => ButtonArt.Button("btn_red", Palette.Red));
        Sprite("btn_purple", () => ButtonArt.Button("btn_purple", Palette.Purple));
        Sprite("btn_grey", () => ButtonArt.Button("btn_grey", Palette.Disabled));
        Sprite("close", () => ButtonArt.Round("close", Palette.Red, ButtonArt.CrossMark, 88));
        Sprite("arrow_left", () => ButtonArt.Round("arrow_left", Palette.Blue, (p, x, y, r) => ButtonArt.ChevronMark(p, x, y, r, true)));
        Sprite("arrow_right", () => ButtonArt.Round("arrow_right", Palette.Blue, (p, x, y, r) => ButtonArt.ChevronMark(p, x, y, r, false)));
        Sprite("knob", ButtonArt.Knob);
        Sprite("card_bad", () => CardArt.Card("card_bad", Palette.Red));
        Sprite("card_average", () => CardArt.Card("card_average", Palette.Blue));
        Sprite("card_good", () => CardArt.Card("card_good", Palette.Green));
        Sprite("card_special", () => CardArt.Card("card_special", Palette.Purple, special: true));
        Sprite("panel", PanelArt.Panel);
        Sprite("panel_header", () => PanelArt.RibbonSprite("panel_header", Palette.Blue));
        Sprite("banner_complete", PanelArt.Banner);
        Sprite("speech_bubble", PanelArt.SpeechBubble);
        Sprite("text_bg", PanelArt.TextBack);
        Sprite("profit_tag", PanelArt.ProfitTag);
        Sprite("list_item", PanelArt.ListItem);
        Sprite("input_field", PanelArt.InputField);
        Sprite("scroll_back", PanelArt.ScrollBack);
        Sprite("bar_back", PanelArt.BarBack);
        Sprite("bar_fill", () => PanelArt.BarFill("bar_fill", Palette.Green));
        Sprite("bar_fill_gold", () => PanelArt.BarFill("bar_fill_gold", Palette.Gold));
        Sprite("top_bar", PanelArt.TopBar);
        Sprite("bottom_bar", PanelArt.BottomBar);
        Sprite("round_white", () => PanelArt.Rounded("round_white", 64, 20, circle: false));
        Sprite("circle_white", () => PanelArt.Rounded("circle_white", 64, 0, circle: true));
        Sprite("video", IconArt.Video);
        Sprite("star", () => IconArt.Star("star", Palette.Gold));
        Sprite("star_grey", () => IconArt.Star("star_grey", Palette.Disabled));
        Sprite("check", IconArt.Check);
        Sprite("lock_icon", IconArt.LockIcon);
        Sprite("badge_red", IconArt.AlertBadge);
        Sprite("sold_stamp", IconArt.SoldSeal);
        Sprite("chest", ChestArt.ChestSprite);
        Sprite("hand", IconArt.Hand);
        Sprite("sparkle", IconArt.SparkleSprite);
        Sprite("glow", IconArt.Glow);
        Sprite("rays", IconArt.Rays);
        Sprite("garage_bg", BackgroundArt.Garage);
        Sprite("chest_bg", BackgroundArt.Chest);
        Sprite("order_bg", BackgroundArt.Order);
        foreach (var model in CarModel.All)
            foreach (var (colour, tone) in CarArt.Colours)
            {
                string icon = model.Name + "_" + colour;
                list.Add(("Prefabs/carIcon/" + icon, () => CarArt.Icon(icon, model, tone)));
            }
        for (int i = 0; i < ArtLibrary.PeopleCount; i++)
        {
            int index = i;
            string name = "people_" + i.ToString("000");
            list.Add(("Prefabs/people/" + name, () => PortraitArt.Portrait(name, index)));
        }
        return list;
    }
}
