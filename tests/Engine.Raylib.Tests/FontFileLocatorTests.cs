namespace Engine.Raylib.Tests;

public class FontFileLocatorTests
{
    const string Base = "/app";
    static readonly string Bundled = Path.Combine(Base, FontFileLocator.BundledRelativePath);

    const string DejaVuOnly = "/fonts/DejaVuSans.ttf|aa|en|fr|de\n/fonts/DejaVuSans-Bold.ttf|en|fr\n";
    const string CollectionThenFile = "/fonts/DejaVuSans.ttf|en|fr\n/fonts/NotoSansCJK-Regular.ttc|en|ja|zh-cn|zh-tw\n/fonts/wqy-microhei.ttf|en|zh-cn\n";

    static FontFileLocator Locator(string? fcOutput, params string[] existing) =>
        new(p => existing.Contains(p), () => fcOutput);

    [Fact]
    public void The_bundled_font_wins_without_asking_fontconfig()
    {
        var asked = false;
        var locator = new FontFileLocator(p => p == Bundled, () => { asked = true; return CollectionThenFile; });
        Assert.Equal((Bundled, "bundled"), locator.Locate(Base));
        Assert.False(asked);
    }

    [Fact]
    public void Without_the_bundled_font_a_fontconfig_font_that_covers_Chinese_is_used()
    {
        Assert.Equal(("/fonts/wqy-microhei.ttf", "fontconfig"), Locator(CollectionThenFile, "/fonts/wqy-microhei.ttf").Locate(Base));
    }

    [Theory]
    [InlineData(DejaVuOnly)] // fc-match always answers; a Latin font is no answer
    [InlineData("")]
    [InlineData(null)]       // fc-match missing or failed
    [InlineData("garbage without bars\n|zh-cn\n")]
    public void No_Chinese_font_means_none(string? output)
    {
        Assert.Null(Locator(output, "/fonts/DejaVuSans.ttf").Locate(Base));
    }

    [Fact]
    public void A_named_file_that_is_gone_is_not_returned()
    {
        Assert.Null(Locator(CollectionThenFile /* wqy not on disk */).Locate(Base));
    }

    [Fact]
    public void Collections_are_skipped_for_the_next_loadable_candidate()
    {
        Assert.Equal("/fonts/wqy-microhei.ttf", FontFileLocator.PickFontconfigCandidate(CollectionThenFile));
        Assert.Equal("/f/a.otf", FontFileLocator.PickFontconfigCandidate("/f/a.otf|zh-sg\r\n"));
    }
}
