/// <summary>
/// How an offer band looks: its card, the colour tag of its quality label, the suffix of the offered price and the
/// language key of its name. The band keys are the offer table's.
/// </summary>
public readonly record struct OrderBand(string Key, string Card, string ColorTag, string Suffix, string TextKey)
{
    public static readonly OrderBand Loss = new("血亏", "Sprite/card_bad", "<color=red>", "?", "order_band_loss");
    public static readonly OrderBand Even = new("基本不赚", "Sprite/card_average", "<color=blue>", " ？", "order_band_even");
    public static readonly OrderBand Good = new("收益尚可", "Sprite/card_good", "<color=green>", " ？", "order_band_good");
    public static readonly OrderBand Great = new("血赚", "Sprite/card_special", "<color=purple>", "", "order_band_great");

    /// <summary>An ordinary offer's band from a draw of 1..10: 1 a loss, 2..5 break-even, 6..10 a fair profit.</summary>
    public static OrderBand FromDraw(int draw) => draw switch
    {
        <= 1 => Loss,
        <= 5 => Even,
        _ => Good,
    };

    /// <summary>The guided first order never shows a loss: fair, break-even, fair.</summary>
    public static OrderBand Guided(int offerCount) => offerCount == 2 ? Even : Good;

    /// <summary>The card sprite's name, as the cached lookup keeps it.</summary>
    public string CardName => Card[(Card.LastIndexOf('/') + 1)..];

    /// <summary>The quality label: the band's name in its colour.</summary>
    public string Quality(string level) => ColorTag + LanguageText.Get(TextKey, level) + "</color>";
}
