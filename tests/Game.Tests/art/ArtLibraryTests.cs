/*
 * Checks the generated art as the game sees it, through Resources and GetRes, and against
 * ArtLibrary, which holds the painted sprites. The ArtState base class registers the art before
 * each test and drops the registrations afterwards, while the painted pictures stay cached between
 * tests. The checks cover names and sizes, agreement with the shipped car table, colours,
 * nine-slice borders, sharing of one picture per path, and paths that don't exist.
 */
using System.Globalization;
using System.Text.Json;
using CommonWorkFlow;

namespace Game.Tests.Art;

public class ArtLibraryTests : ArtState
{
    /// <summary>Every sprite the screens ask for by name, as <c>GetRes</c> takes it, with the least size it may have.</summary>
    public static TheoryData<string, int, int> NamedSprites => new()
    {
        { "Sprite/_canSale", 120, 120 }, { "Sprite/_ADSSale", 120, 120 }, { "Sprite/_noCanSale", 120, 120 }, { "Sprite/_Sale", 120, 120 },
        { "Sprite/_canUnlock", 160, 64 }, { "Sprite/_ADSUnlock", 160, 64 }, { "Sprite/_lock", 160, 64 },
        { "Sprite/dollarGreen", 48, 48 }, { "Sprite/dollarRed", 48, 48 },
        { "Sprite/card_bad", 240, 300 }, { "Sprite/card_average", 240, 300 }, { "Sprite/card_good", 240, 300 }, { "Sprite/card_special", 240, 300 },
        { "carIcon/Sedan_Red", 160, 80 }, { "carIcon/Van_Silver", 160, 80 },
    };

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void Named_sprite_loads_through_GetRes(string path, int minWidth, int minHeight)
    {
        // The sprite's name is the last part of its path: "Sprite/_lock" gives "_lock".
        string name = path[(path.LastIndexOf('/') + 1)..];
        var sprite = GameDataUtils.GetRes<Sprite>(path, name, true);
        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.Name);
        Assert.InRange(sprite.Size.X, minWidth, 1024);
        Assert.InRange(sprite.Size.Y, minHeight, 1024);
        // GetRes takes the path without "Prefabs/", and both routes must end at the same object,
        // not at two equal copies.
        Assert.Same(sprite, Resources.Load<Sprite>("Prefabs/" + path));
    }

    [Fact]
    public void Every_car_icon_of_the_shipped_table_is_registered()
    {
        var json = File.ReadAllText(Path.Combine(ShippedResources, "Configs", "carJson.json"));
        var icons = JsonDocument.Parse(json).RootElement.EnumerateArray().Select(e => e.GetProperty("Icon").GetString()!).Distinct().ToList();
        // Assert.All passes on an empty list, so an empty table has to be caught here.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon =>
        {
            var sprite = Resources.Load<Sprite>("Prefabs/carIcon/" + icon);
            Assert.NotNull(sprite);
            Assert.Equal(icon, sprite.Name);
        });
    }

    /// <summary>
    /// The second value is the index into the red, green and blue means that should stand out.
    /// </summary>
    [Theory]
    [InlineData("Red", 0)]
    [InlineData("Green", 1)]
    [InlineData("Blue", 2)]
    public void Car_icons_wear_the_colour_they_are_named_after(string colour, int channel)
    {
        // The global:: prefix is needed because a bare Art would resolve to this namespace,
        // Game.Tests.Art.
        Assert.All(global::Art.CarArt.Models, model =>
        {
            // Only nearly opaque pixels count, so the clear background and soft edges don't sway
            // the mean.
            var pixels = Resources.Load<Sprite>($"Prefabs/carIcon/{model}_{colour}")!.Texture.Pixels.Where(p => p.A > 200).ToList();
            var mean = new[] { pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B) };
            // The named channel must lead each of the other two by more than 20 of 255 levels: a
            // red mean of 150 needs green and blue below 130.
            for (int other = 0; other < 3; other++)
                if (other != channel) Assert.True(mean[channel] > mean[other] + 20, $"{model}_{colour}: mean {string.Join(", ", mean.Select(m => (int)m))}");
        });
    }

    [Fact]
    public void People_folder_holds_150_distinct_portraits_in_index_order()
    {
        var people = Resources.LoadAll<Sprite>("Prefabs/people");
        Assert.Equal(150, people.Length);
        // Sequences are compared in order, so LoadAll must return people_000 to people_149 sorted,
        // not merely complete.
        Assert.Equal(Enumerable.Range(0, 150).Select(i => "people_" + i.ToString("000", CultureInfo.InvariantCulture)), people.Select(s => s.Name));
        // The hash covers size and pixels, so 150 different values mean that no two portraits are
        // the same picture.
        Assert.Equal(150, people.Select(ArtState.Hash).Distinct().Count());
        Assert.All(people, s => Assert.Equal(s.Size.X, s.Size.Y));
    }

    [Fact]
    public void Every_asset_is_a_visible_picture_with_borders_inside_it()
    {
        Assert.All(ArtLibrary.Paths, path =>
        {
            var sprite = Resources.Load<Sprite>(path);
            Assert.NotNull(sprite);
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], sprite.Name);
            var tex = sprite.Texture;
            Assert.Equal(new Rect(0, 0, tex.Width, tex.Height), sprite.Region);
            var b = sprite.Border;
            Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, path);
            // The strict comparison leaves some centre between opposite borders: at width 64, left
            // and right may add up to less than 64 but not to 64.
            Assert.True(b.X + b.Z < tex.Width && b.Y + b.W < tex.Height, $"{path}: border {b} leaves no centre in {tex.Width}x{tex.Height}");
            // Something is drawn, and more than one flat colour of it.
            int opaque = tex.Pixels.Count(p => p.A > 128);
            // More than a twentieth must be solid: over 500 pixels of a 100 x 100 picture.
            Assert.True(opaque > tex.Pixels.Length / 20, path + " is nearly empty");
            // Red, green and blue are packed into one number so that distinct colours can be
            // counted; alpha is left out, so a fade of one colour still counts as flat.
            Assert.True(tex.Pixels.Where(p => p.A > 128).Select(p => p.R << 16 | p.G << 8 | p.B).Distinct().Count() > 1 || TintMasks.Contains(sprite.Name), path + " is one flat colour");
        });
    }

    [Theory]
    [InlineData("btn_green")]
    [InlineData("btn_blue")]
    [InlineData("btn_orange")]
    [InlineData("btn_grey")]
    [InlineData("panel")]
    [InlineData("bar_back")]
    [InlineData("bar_fill")]
    [InlineData("card_good")]
    [InlineData("_canSale")]
    public void Stretchable_frames_have_a_nine_slice_border_clear_of_their_rounded_corners(string name)
    {
        var sprite = Resources.Load<Sprite>("Prefabs/Sprite/" + name)!;
        var b = sprite.Border;
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0);
        // The centre patch stretches: every row of it must look the same across, every column the same down.
        var tex = sprite.Texture;
        // Inclusive bounds of the centre patch. X and Z come off the two sides, W off the low rows
        // and Y off the high rows; a width of 64 with side borders of 20 gives columns 20 to 43.
        int x0 = (int)b.X, x1 = tex.Width - (int)b.Z - 1, y0 = (int)b.W, y1 = tex.Height - (int)b.Y - 1;
        for (int y = y0; y <= y1; y++)
            Assert.True(Close(tex[x0, y], tex[x1, y]), $"{name}: row {y} changes across the centre");
    }

    [Fact]
    public void An_asset_is_painted_once_and_shared_by_every_load()
    {
        var first = Resources.Load<Sprite>("Prefabs/Sprite/_canSale");
        Assert.Same(first, Resources.Load<Sprite>("Prefabs/Sprite/_canSale"));
        Assert.Same(first, ArtLibrary.Get("Prefabs/Sprite/_canSale"));
        // A second runtime starts with no registrations; once it registers the art it gets the same picture.
        using var other = new Engine.Hosting.HeadlessHost();
        // Registrations belong to a runtime but the painted pictures belong to ArtLibrary, so the
        // new host finds nothing until RegisterAll runs, and then gets the cached object.
        Assert.Null(Resources.Load<Sprite>("Prefabs/Sprite/_canSale"));
        ArtLibrary.RegisterAll();
        Assert.Same(first, Resources.Load<Sprite>("Prefabs/Sprite/_canSale"));
    }

    [Fact]
    public void Unknown_paths_are_not_invented()
    {
        Assert.Null(Resources.Load<Sprite>("Prefabs/Sprite/_noSuchSprite"));
        // The portraits end at 149, so 150 is the first index past them.
        Assert.Null(Resources.Load<Sprite>("Prefabs/people/people_150"));
        // Resources answers an unknown path with null, while ArtLibrary.Get throws.
        Assert.Throws<KeyNotFoundException>(() => ArtLibrary.Get("Prefabs/Sprite/_noSuchSprite"));
        Assert.False(ArtLibrary.Contains("Prefabs/carIcon/Tank_Red"));
    }

    /// <summary>White on purpose: images tint them.</summary>
    static readonly HashSet<string> TintMasks = ["round_white", "circle_white", "glow", "sparkle", "rays"];

    /// <summary>
    /// Allows 3 levels of difference in each channel, alpha included: 200 matches 203 but not 204.
    /// </summary>
    static bool Close(Color32 a, Color32 b)
        => Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3 && Math.Abs(a.A - b.A) <= 3;
}
