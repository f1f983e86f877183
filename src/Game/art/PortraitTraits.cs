/*
 * Turns an integer into one buyer's complete look: colours, hair, clothing, face flags and
 * proportions, held in an immutable record. FromSeed creates one ArtRandom and draws from it in a
 * fixed order, first into locals and then through the object initializer from top to bottom,
 * indexing the static tables. The same index therefore gives the same traits, while adding,
 * removing or moving a draw, or resizing a table, changes the looks of existing indices.
 */
namespace Art;

/// <summary>Everything that makes one buyer look like themself, drawn from a seed.</summary>
sealed record PortraitTraits
{
    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public required Color Eyes { get; init; }
    public required Tone Clothes { get; init; }
    public required Color BackTop { get; init; }
    public required Color BackBottom { get; init; }
    /// <summary>
    /// Ranges from 0 to 3.
    /// </summary>
    public required int BackPattern { get; init; }
    public required HairStyle HairStyle { get; init; }
    public required Neckline Neckline { get; init; }
    public required Hat Hat { get; init; }
    public required Tone HatTone { get; init; }
    /// <summary>
    /// 0 for 72% of rolls, otherwise 1 (14%), 2 (10%) or 3 (4%).
    /// </summary>
    public required int Glasses { get; init; }
    /// <summary>
    /// 0 whenever the long-style list was chosen; otherwise 1 to 3 with a 35% chance.
    /// </summary>
    public required int FacialHair { get; init; }
    public required bool Earrings { get; init; }
    public required bool Tie { get; init; }
    public required bool Freckles { get; init; }
    public required bool HappyEyes { get; init; }
    public required bool OpenSmile { get; init; }
    public required bool SquareJaw { get; init; }
    public required float HeadWidth { get; init; }
    public required float HeadHeight { get; init; }
    public required float ShoulderWidth { get; init; }
    public required float BrowLift { get; init; }
    public required float SmileWidth { get; init; }

    static readonly string[] skins = ["#FFE3CC", "#F8D2B4", "#EEBD92", "#DCA174", "#C98A55", "#A96C43", "#8A5330", "#5E3A24"];
    /// <summary>
    /// FromSeed slices off the last two greys with [..7] and reaches them through the age roll
    /// instead, so new natural colours must keep that split in step.
    /// </summary>
    static readonly string[] naturalHair = ["#2B2231", "#47301F", "#6E4528", "#9A4A2B", "#D2742F", "#E9C06A", "#F3E2B0", "#A8A8B4", "#E6E7EE"];
    static readonly string[] funHair = ["#4D7CFF", "#FF6FAE", "#8A5CFF", "#24C4B0"];
    static readonly string[] eyes = ["#6B3E1F", "#3A2618", "#3D7BD9", "#3F9A5A", "#8C6A2E", "#6E7B93"];
    static readonly (string Top, string Bottom)[] backs =
    [
        ("#BFF3DA", "#7DDDB4"), ("#C7E8FF", "#83C3F7"), ("#FFE0C4", "#FFB98A"), ("#E3D6FF", "#B79BFF"),
        ("#FFF4B8", "#FFD86B"), ("#FFD3DF", "#FF9DB8"), ("#C6F6F4", "#74DCD8"), ("#F2DBFF", "#D4A5F5"),
    ];
    /// <summary>
    /// Order matters: HatTone draws from the first eight entries only, so the last two tones appear
    /// on clothes but not on hats.
    /// </summary>
    static readonly Tone[] clothes =
    [
        Palette.Green, Palette.Blue, Palette.Orange, Palette.Red, Palette.Purple, Palette.Teal, Palette.Pink, Palette.Gold,
        Tone.From("#6D7FB8", "#3C4C86", "#2A366A", "#1A2249"),
        Tone.From("#FFFFFF", "#EEF1F7", "#C9D0DF", "#8E98AF"),
    ];

    public static PortraitTraits FromSeed(int index)
    {
        // ArtRandom is a mutable struct, so draws must go through this local; a copy would replay
        // the same numbers.
        var rng = new ArtRandom(0x5EED_0000UL + (ulong)index * 0x9E3779B1UL);
        bool longStyles = rng.Chance(0.5f);
        // A repeated entry doubles its weight: Long comes up 2 times in 7, Short 2 in 8.
        HairStyle[] styles = longStyles
            ? [HairStyle.Long, HairStyle.Bob, HairStyle.Bun, HairStyle.Ponytail, HairStyle.Curly, HairStyle.SidePart, HairStyle.Long]
            : [HairStyle.Short, HairStyle.SidePart, HairStyle.Spiky, HairStyle.Buzz, HairStyle.Bald, HairStyle.Curly, HairStyle.Short, HairStyle.Quiff];
        var style = rng.Pick(styles);
        float age = rng.NextFloat();
        // Fun colours take 6%; of the rest, an age above 0.88 gives grey, about 11% overall (0.94
        // × 0.12).
        string hair = rng.Chance(0.06f) ? rng.Pick(funHair) : age > 0.88f ? rng.Pick(["#A8A8B4", "#E6E7EE"]) : rng.Pick(naturalHair[..7]);
        var back = backs[rng.Next(backs.Length)];
        var cloth = clothes[rng.Next(clothes.Length)];
        float hatRoll = rng.NextFloat();
        // Thresholds are cumulative: 7% Cap, 5% Beanie, 4% SunHat and 84% None.
        var hat = hatRoll < 0.07f ? Hat.Cap : hatRoll < 0.12f ? Hat.Beanie : hatRoll < 0.16f ? Hat.SunHat : Hat.None;
        float glassesRoll = rng.NextFloat();
        float neckRoll = rng.NextFloat();
        // Also cumulative, so a roll of 0.5 passes 0.22 and 0.4 and lands on Collar.
        var neckline = neckRoll < 0.22f ? Neckline.Crew : neckRoll < 0.4f ? Neckline.VNeck : neckRoll < 0.58f ? Neckline.Collar
            : neckRoll < 0.78f ? Neckline.Hoodie : neckRoll < 0.88f ? Neckline.Turtle : Neckline.Suit;
        // Some draws below are conditional: Tie consumes one only for Collar, and FacialHair none
        // for long styles, so the values after them depend on those earlier choices.
        return new PortraitTraits
        {
            Skin = Palette.Hex(rng.Pick(skins)),
            Hair = Palette.Hex(hair),
            Eyes = Palette.Hex(rng.Pick(eyes)),
            Clothes = cloth,
            BackTop = Palette.Hex(back.Top),
            BackBottom = Palette.Hex(back.Bottom),
            BackPattern = rng.Next(4),
            HairStyle = style,
            Neckline = neckline,
            Tie = neckline == Neckline.Suit || (neckline == Neckline.Collar && rng.Chance(0.5f)),
            Hat = hat,
            HatTone = clothes[rng.Next(8)],
            Glasses = glassesRoll < 0.14f ? 1 : glassesRoll < 0.24f ? 2 : glassesRoll < 0.28f ? 3 : 0,
            FacialHair = !longStyles && rng.Chance(0.35f) ? 1 + rng.Next(3) : 0,
            Earrings = longStyles ? rng.Chance(0.45f) : rng.Chance(0.08f),
            Freckles = rng.Chance(0.15f),
            HappyEyes = rng.Chance(0.14f),
            OpenSmile = rng.Chance(0.4f),
            SquareJaw = rng.Chance(longStyles ? 0.15f : 0.5f),
            HeadWidth = rng.Range(30f, 35f),
            HeadHeight = rng.Range(36f, 41f),
            ShoulderWidth = rng.Range(52f, 62f),
            BrowLift = rng.Range(-1.5f, 2.5f),
            SmileWidth = rng.Range(9f, 13f),
        };
    }
}
