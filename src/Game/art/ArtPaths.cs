/// <summary>
/// Names of the generated sprites as <c>GameDataUtils.GetRes</c> takes them (below "Prefabs/");
/// <see cref="Resource"/> gives the full path for <c>Resources.Load</c>. Sizes are the textures' pixels;
/// "nine-slice" sprites carry borders and stretch to any size.
/// </summary>
public static class ArtPaths
{
    public const string Root = "Prefabs/";

    // Garage slot tiles (200 × 220, nine-slice, price band along the bottom).
    public const string CanSale = "Sprite/_canSale";
    public const string AdsSale = "Sprite/_ADSSale";
    public const string NoCanSale = "Sprite/_noCanSale";
    public const string Sale = "Sprite/_Sale";

    // Next-garage buttons (280 × 104, icon kept in the left border).
    public const string CanUnlock = "Sprite/_canUnlock";
    public const string AdsUnlock = "Sprite/_ADSUnlock";
    public const string Lock = "Sprite/_lock";

    // Coins (96 × 96).
    public const string DollarGreen = "Sprite/dollarGreen";
    public const string DollarRed = "Sprite/dollarRed";
    public const string Coin = "Sprite/coin";
    /// <summary>Money display of the top bars: dark pill with a gold coin on the left (nine-slice).</summary>
    public const string MoneyPlate = "Sprite/money_plate";

    // Offer cards of the order screen (360 × 440, nine-slice, coloured header).
    public const string CardBad = "Sprite/card_bad";
    public const string CardAverage = "Sprite/card_average";
    public const string CardGood = "Sprite/card_good";
    public const string CardSpecial = "Sprite/card_special";

    // Candy buttons (128 × 96, nine-slice).
    public const string ButtonGreen = "Sprite/btn_green";
    public const string ButtonBlue = "Sprite/btn_blue";
    public const string ButtonOrange = "Sprite/btn_orange";
    public const string ButtonRed = "Sprite/btn_red";
    public const string ButtonPurple = "Sprite/btn_purple";
    /// <summary>The disabled look.</summary>
    public const string ButtonGrey = "Sprite/btn_grey";
    public const string Close = "Sprite/close";
    public const string ArrowLeft = "Sprite/arrow_left";
    public const string ArrowRight = "Sprite/arrow_right";
    /// <summary>Slider handle.</summary>
    public const string Knob = "Sprite/knob";

    // Frames (nine-slice).
    public const string Panel = "Sprite/panel";
    /// <summary>Blue ribbon for panel titles; the tails stay in the borders.</summary>
    public const string PanelHeader = "Sprite/panel_header";
    public const string SpeechBubble = "Sprite/speech_bubble";
    /// <summary>Dark translucent pill behind light text (timers, counts).</summary>
    public const string TextBack = "Sprite/text_bg";
    /// <summary>Cream pill for the sold slot's profit.</summary>
    public const string ProfitTag = "Sprite/profit_tag";
    public const string ListItem = "Sprite/list_item";
    public const string InputField = "Sprite/input_field";
    public const string ScrollBack = "Sprite/scroll_back";
    public const string BarBack = "Sprite/bar_back";
    public const string BarFill = "Sprite/bar_fill";
    public const string BarFillGold = "Sprite/bar_fill_gold";
    public const string TopBar = "Sprite/top_bar";
    public const string BottomBar = "Sprite/bottom_bar";
    /// <summary>White shapes to tint.</summary>
    public const string RoundWhite = "Sprite/round_white";
    public const string CircleWhite = "Sprite/circle_white";

    // Pictures at their display size.
    /// <summary>"Garage complete" ribbon with three stars (560 × 250).</summary>
    public const string BannerComplete = "Sprite/banner_complete";
    /// <summary>Rewarded-video badge.</summary>
    public const string Video = "Sprite/video";
    public const string Star = "Sprite/star";
    public const string StarGrey = "Sprite/star_grey";
    public const string Check = "Sprite/check";
    public const string LockIcon = "Sprite/lock_icon";
    /// <summary>Red "!" dot for buttons that want attention.</summary>
    public const string BadgeRed = "Sprite/badge_red";
    /// <summary>Seal stamped over a sold slot.</summary>
    public const string SoldStamp = "Sprite/sold_stamp";
    /// <summary>The chest mini-game button.</summary>
    public const string Chest = "Sprite/chest";
    /// <summary>The guide's pointing hand, fingertip at about (46, 8) of 112 × 128.</summary>
    public const string Hand = "Sprite/hand";
    /// <summary>White effects to tint: twinkle, soft dot, light rays to turn behind rewards.</summary>
    public const string Sparkle = "Sprite/sparkle";
    public const string Glow = "Sprite/glow";
    public const string Rays = "Sprite/rays";

    // Screen backgrounds (360 × 640, half the reference resolution).
    public const string GarageBackground = "Sprite/garage_bg";
    public const string ChestBackground = "Sprite/chest_bg";
    public const string OrderBackground = "Sprite/order_bg";
    public const string LoadingBackground = "Sprite/loading_bg";

    // Offer band badges (72 × 72): a shape per band beside its word, so a band never rests on its colour alone.
    public const string BandLoss = "Sprite/band_loss";
    public const string BandEven = "Sprite/band_even";
    public const string BandGood = "Sprite/band_good";
    public const string BandSpecial = "Sprite/band_special";
    /// <summary>Round buttons of the garage's top bar: settings and statistics.</summary>
    public const string Gear = "Sprite/gear";
    public const string Chart = "Sprite/chart";

    /// <summary>The game's logo: a car in foam (480 × 300).</summary>
    public const string Logo = "Sprite/logo";
    public const string Bubble = "Sprite/bubble";

    /// <summary>Car pictures, side view, 256 × 128: "carIcon/" + the table's icon name, e.g. "Sedan_Red".</summary>
    public const string CarIconFolder = "carIcon";

    /// <summary>Buyer portraits, 192 × 192, "people/people_000" … "people/people_149".</summary>
    public const string PeopleFolder = "people";

    public static string CarIcon(string icon) => CarIconFolder + "/" + icon;

    public static string People(int index) => PeopleFolder + "/people_" + index.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The path <c>Resources.Load</c> takes: "Prefabs/" + <paramref name="name"/>.</summary>
    public static string Resource(string name) => Root + name;
}
