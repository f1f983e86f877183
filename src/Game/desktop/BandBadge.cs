using G = GameDataUtils;

/// <summary>
/// The shape beside an offer band's colour, so a band never rests on its colour alone: a badge before the band's name
/// on the order card, and a pill with the badge and the band's word on a sold slot.
/// </summary>
public static class BandBadge
{
    public const string IconName = "badge", PillPath = "sale/band";

    /// <summary>The badge sprite's name for a band key; none for a key that is no band (an unsold "00").</summary>
    public static string? SpriteName(string? band) => band switch
    {
        "血亏" => "band_loss",
        "基本不赚" => "band_even",
        "收益尚可" => "band_good",
        "血赚" => "band_special",
        _ => null,
    };

    public static Sprite? SpriteOf(string? band) => SpriteName(band) is { } name ? G.GetRes<Sprite>("Sprite/" + name, name, true) : null;

    /// <summary>The band's name as the player reads it, from the language table.</summary>
    public static string Word(string band)
    {
        var look = band switch
        {
            "血亏" => OrderBand.Loss,
            "基本不赚" => OrderBand.Even,
            "收益尚可" => OrderBand.Good,
            _ => OrderBand.Great,
        };
        return LanguageText.Get(look.TextKey, G.offerDic.TryGetValue(band, out var row) ? row.level : band);
    }

    /// <summary>Puts the band's badge just before the centred text of <paramref name="quality"/>.</summary>
    public static void ShowBefore(Label? quality, string band)
    {
        if (quality?.Transform.Find(IconName) is not RectTransform icon || icon.GetComponent<Image>() is not { } image) return;
        image.Sprite = SpriteOf(band);
        image.Enabled = image.Sprite is not null;
        var box = ((RectTransform)quality.Transform).Rect;
        float width = MathF.Min(quality.PreferredWidth, box.Width);
        icon.AnchoredPosition = icon.AnchoredPosition with { X = -width / 2f - icon.SizeDelta.X / 2f - 8f };
    }

    /// <summary>The sold slot's pill: the band's badge and word; hidden for a sale without a known band.</summary>
    public static void ShowSold(Transform slot, string? band)
    {
        if (slot.Find(PillPath) is not { } pill) return;
        var sprite = SpriteOf(band);
        pill.GameObject.SetActive(sprite is not null);
        if (sprite is null) return;
        if (pill.Find(IconName)?.GetComponent<Image>() is { } image) image.Sprite = sprite;
        if (pill.Find("Text")?.GetComponent<Label>() is { } word) word.Text = Word(band!);
    }
}
