/*
 * Builds the list that pairs each asset's resource path with a function that draws its sprite.
 * Build passes each name from ArtPaths, with a drawing method from the art classes, to the local
 * Add, which derives the sprite name and the path. Nothing is drawn while the list is built;
 * drawing happens when a caller invokes Make. Fixed assets come first, then the car icons and last
 * the portraits, and the order of the Add calls is the order of the list.
 */
namespace Art;

/// <summary>Every generated asset in display order: its resource path and how to make it.</summary>
static class ArtCatalog
{
    /// <summary>
    /// Each call returns a new list, and the entries do not cache: invoking Make again runs the
    /// drawing method again.
    /// </summary>
    public static List<(string Path, Func<Sprite> Make)> Build()
    {
        var list = new List<(string, Func<Sprite>)>();
        // The sprite's name is the last part of its path, as the screens compare and cache them by name.
        void Add(string name, Func<string, Sprite> make)
        {
            // A name such as a/b gives b. Without a slash LastIndexOf returns -1, so the slice
            // starts at 0 and keeps the whole name.
            string shortName = name[(name.LastIndexOf('/') + 1)..];
            // The path is worked out now from the full name, while make waits inside the lambda
            // and gets only the short one.
            list.Add((ArtPaths.Resource(name), () => make(shortName)));
        }

        Add(ArtPaths.CanSale, n => TileArt.Tile(n, Palette.Green));
        Add(ArtPaths.AdsSale, n => TileArt.Tile(n, Palette.Blue));
        Add(ArtPaths.NoCanSale, n => TileArt.Tile(n, Palette.Slate, dim: true));
        Add(ArtPaths.Sale, n => TileArt.Tile(n, Palette.Gold));
        // The last argument is itself a drawing method, which supplies the icon, so the three lock
        // states share one button and differ in colour and icon.
        Add(ArtPaths.CanUnlock, n => ButtonArt.Unlock(n, Palette.Green, ButtonArt.OpenLockIcon));
        Add(ArtPaths.AdsUnlock, n => ButtonArt.Unlock(n, Palette.Orange, ButtonArt.VideoIcon));
        Add(ArtPaths.Lock, n => ButtonArt.Unlock(n, Palette.Slate, ButtonArt.ClosedLockIcon));
        Add(ArtPaths.DollarGreen, n => CoinArt.Coin(n, Palette.Green));
        Add(ArtPaths.DollarRed, n => CoinArt.Coin(n, Palette.Red));
        Add(ArtPaths.Coin, n => CoinArt.Coin(n, Palette.Gold));
        // A drawing method that needs only the name is passed directly; the others are wrapped in
        // a lambda that fixes their colour or options.
        Add(ArtPaths.MoneyPlate, CoinArt.MoneyPlate);
        Add(ArtPaths.ButtonGreen, n => ButtonArt.Button(n, Palette.Green));
        Add(ArtPaths.ButtonBlue, n => ButtonArt.Button(n, Palette.Blue));
        Add(ArtPaths.ButtonOrange, n => ButtonArt.Button(n, Palette.Orange));
        Add(ArtPaths.ButtonRed, n => ButtonArt.Button(n, Palette.Red));
        Add(ArtPaths.ButtonPurple, n => ButtonArt.Button(n, Palette.Purple));
        Add(ArtPaths.ButtonGrey, n => ButtonArt.Button(n, Palette.Disabled));
        Add(ArtPaths.Close, n => ButtonArt.Round(n, Palette.Red, ButtonArt.CrossMark, 88));
        // ChevronMark takes one argument more than the mark Round expects, so a lambda fixes the
        // direction: true for the left arrow, false for the right.
        Add(ArtPaths.ArrowLeft, n => ButtonArt.Round(n, Palette.Blue, (p, x, y, r) => ButtonArt.ChevronMark(p, x, y, r, true)));
        Add(ArtPaths.ArrowRight, n => ButtonArt.Round(n, Palette.Blue, (p, x, y, r) => ButtonArt.ChevronMark(p, x, y, r, false)));
        Add(ArtPaths.Knob, ButtonArt.Knob);
        // The four cards use red, blue, green and purple in the same order as the four band badges
        // further down, so a colour changed here needs the same change there to keep them
        // matching.
        Add(ArtPaths.CardBad, n => CardArt.Card(n, Palette.Red));
        Add(ArtPaths.CardAverage, n => CardArt.Card(n, Palette.Blue));
        Add(ArtPaths.CardGood, n => CardArt.Card(n, Palette.Green));
        Add(ArtPaths.CardSpecial, n => CardArt.Card(n, Palette.Purple, special: true));
        Add(ArtPaths.Panel, PanelArt.Panel);
        Add(ArtPaths.PanelHeader, n => PanelArt.RibbonSprite(n, Palette.Blue));
        Add(ArtPaths.BannerComplete, PanelArt.Banner);
        Add(ArtPaths.SpeechBubble, PanelArt.SpeechBubble);
        Add(ArtPaths.TextBack, PanelArt.TextBack);
        Add(ArtPaths.ProfitTag, PanelArt.ProfitTag);
        Add(ArtPaths.ListItem, PanelArt.ListItem);
        Add(ArtPaths.InputField, PanelArt.InputField);
        Add(ArtPaths.ScrollBack, PanelArt.ScrollBack);
        Add(ArtPaths.BarBack, PanelArt.BarBack);
        Add(ArtPaths.BarFill, n => PanelArt.BarFill(n, Palette.Green));
        Add(ArtPaths.BarFillGold, n => PanelArt.BarFill(n, Palette.Gold));
        Add(ArtPaths.TopBar, PanelArt.TopBar);
        Add(ArtPaths.BottomBar, PanelArt.BottomBar);
        Add(ArtPaths.RoundWhite, n => PanelArt.Rounded(n, 64, 20, circle: false));
        Add(ArtPaths.CircleWhite, n => PanelArt.Rounded(n, 64, 0, circle: true));
        Add(ArtPaths.Video, IconArt.Video);
        Add(ArtPaths.Star, n => IconArt.Star(n, Palette.Gold));
        Add(ArtPaths.StarGrey, n => IconArt.Star(n, Palette.Disabled));
        Add(ArtPaths.Check, IconArt.Check);
        Add(ArtPaths.LockIcon, IconArt.LockIcon);
        Add(ArtPaths.BadgeRed, IconArt.AlertBadge);
        Add(ArtPaths.SoldStamp, IconArt.SoldSeal);
        Add(ArtPaths.Chest, ChestArt.ChestSprite);
        Add(ArtPaths.Hand, IconArt.Hand);
        Add(ArtPaths.Sparkle, IconArt.SparkleSprite);
        Add(ArtPaths.Glow, IconArt.Glow);
        Add(ArtPaths.Rays, IconArt.Rays);
        Add(ArtPaths.GarageBackground, BackgroundArt.Garage);
        Add(ArtPaths.ChestBackground, BackgroundArt.Chest);
        Add(ArtPaths.OrderBackground, BackgroundArt.Order);
        Add(ArtPaths.LoadingBackground, BackgroundArt.Loading);
        // The badges differ in mark as well as colour, so a band can be told without relying on
        // colour.
        Add(ArtPaths.BandLoss, n => DesktopArt.BandBadge(n, Palette.Red, DesktopArt.BandMark.Down));
        Add(ArtPaths.BandEven, n => DesktopArt.BandBadge(n, Palette.Blue, DesktopArt.BandMark.Level));
        Add(ArtPaths.BandGood, n => DesktopArt.BandBadge(n, Palette.Green, DesktopArt.BandMark.Up));
        Add(ArtPaths.BandSpecial, n => DesktopArt.BandBadge(n, Palette.Purple, DesktopArt.BandMark.Star));
        Add(ArtPaths.Gear, n => ButtonArt.Round(n, Palette.Blue, DesktopArt.GearMark));
        Add(ArtPaths.Chart, n => ButtonArt.Round(n, Palette.Purple, DesktopArt.ChartMark));
        Add(ArtPaths.Logo, LogoArt.Logo);
        Add(ArtPaths.Bubble, LogoArt.BubbleSprite);
        // Runs through the colours of one model before the next: two models in three colours would
        // give six entries, the first three for the first model. The loop variables of a foreach
        // are new on each pass, so the lambda can capture model and paint directly.
        foreach (var model in CarArt.Models)
            foreach (var (colour, paint) in CarArt.Colours)
                Add(ArtPaths.CarIcon(model + "_" + colour), n => CarArt.Icon(n, model, paint));
        for (int i = 0; i < ArtLibrary.PeopleCount; i++)
        {
            // A for loop has a single i for all passes, and the lambda runs only after the loop is
            // over. Without this copy every portrait would be drawn with i at PeopleCount, one
            // past the last index.
            int index = i;
            // The path can use i itself, since People(i) is evaluated at once.
            Add(ArtPaths.People(i), n => PortraitArt.Portrait(n, index));
        }
        return list;
    }
}
