/*
 * Checks how a font file is chosen: the bundled one first, otherwise the first suitable line of
 * fontconfig output. File existence and the fontconfig query are passed in as functions, so
 * neither the disk nor fc-match is touched.
 */
namespace Engine.Raylib.Tests;

public class FontFileLocatorTests
{
    const string Base = "/app";
    static readonly string Bundled = Path.Combine(Base, FontFileLocator.BundledRelativePath);

    /// <summary>
    /// Each line holds path, face index and then languages, separated by bars.
    /// </summary>
    const string DejaVuOnly = "/fonts/DejaVuSans.ttf|0|aa|en|fr|de\n/fonts/DejaVuSans-Bold.ttf|0|en|fr\n";
    const string LatinThenCollection = "/fonts/DejaVuSans.ttf|0|en|fr\n/fonts/wqy-microhei.ttc|1|en|zh-cn|zh-tw\n/fonts/ukai.ttf|0|zh-tw\n/fonts/sung.otf|0|en|zh-cn\n";

    static FontFileLocator Locator(string? fcOutput, params string[] existing) =>
        new(p => existing.Contains(p), () => fcOutput);

    [Fact]
    public void The_bundled_font_wins_without_asking_fontconfig()
    {
        var asked = false;
        // The flag shows whether the query ran at all; the result alone could not.
        var locator = new FontFileLocator(p => p == Bundled, () => { asked = true; return LatinThenCollection; });
        Assert.Equal(new FontSource(Bundled, 0, "bundled"), locator.Locate(Base));
        Assert.False(asked);
    }

    [Fact]
    public void Without_the_bundled_font_the_first_fontconfig_font_that_covers_Chinese_is_used_with_its_face()
    {
        // DejaVuSans exists and comes first but lists no zh-cn, so the next line wins, along with
        // its face index 1.
        Assert.Equal(new FontSource("/fonts/wqy-microhei.ttc", 1, "fontconfig"),
            Locator(LatinThenCollection, "/fonts/DejaVuSans.ttf", "/fonts/wqy-microhei.ttc", "/fonts/sung.otf").Locate(Base));
        // Traditional-only fonts lack simplified characters; files that are gone are passed over.
        Assert.Equal("/fonts/sung.otf", Locator(LatinThenCollection, "/fonts/ukai.ttf", "/fonts/sung.otf").Locate(Base)?.Path);
    }

    [Theory]
    [InlineData(DejaVuOnly)] // fc-match always answers; a Latin font is no answer
    [InlineData("")]
    [InlineData(null)]       // fc-match missing or failed
    [InlineData("garbage without bars\n|0|zh-cn\n/f/a.ttf|x|zh-cn\n/f/b.woff|0|zh-cn\n")]
    public void No_usable_Chinese_font_means_none(string? output)
    {
        // These files all count as existing, so the lines are refused for their content: no bars,
        // an empty path, a face index that is no number, or a .woff file.
        Assert.Null(Locator(output, "/fonts/DejaVuSans.ttf", "/f/a.ttf", "/f/b.woff").Locate(Base));
    }
}
