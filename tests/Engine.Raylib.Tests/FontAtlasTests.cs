/*
 * Checks text measuring and codepoint reading against a small hand-made font whose advances are
 * easy to add up. Each test builds its own atlas, so the record of characters already reported as
 * missing starts empty.
 */
namespace Engine.Raylib.Tests;

public class FontAtlasTests
{
    // A 10 px font: 'a' advances 6, '车' 10, '?' 5; glyph boxes do not matter for measuring.
    static FontAtlas Atlas(float spacingEm = 0f) => new(10, 1, 64, 64, new Dictionary<int, FontGlyph>
    {
        ['a'] = new(0, 0, 6, 10, 0, 0, 6),
        ['车'] = new(6, 0, 10, 10, 0, 0, 10),
        ['?'] = new(16, 0, 5, 10, 0, 0, 5),
        [' '] = new(0, 0, 0, 0, 0, 0, 3),
        [0x1F600] = new(21, 0, 10, 10, 0, 0, 12),
    }, spacingEm);

    [Theory]
    [InlineData("a", 10f, 6f)]
    [InlineData("aa车", 10f, 22f)]
    [InlineData("aa车", 20f, 44f)]   // drawn scaled from the base size
    [InlineData("a a", 10f, 15f)]
    [InlineData("😀", 10f, 12f)]     // one codepoint, not two halves
    [InlineData("", 10f, 0f)]
    public void Width_is_the_sum_of_scaled_advances(string text, float size, float width) =>
        Assert.Equal(width, Atlas().Measure(text, size).X, 3);

    [Fact]
    public void Spacing_goes_between_characters_only()
    {
        // Spacing of 0.1 em at 10 px is 1 px, and three characters have two gaps: 20 in total.
        Assert.Equal(6f + 1f + 6f + 1f + 6f, Atlas(0.1f).Measure("aaa", 10f).X, 3);
        Assert.Equal(6f, Atlas(0.1f).Measure("a", 10f).X, 3);
    }

    [Fact]
    public void Lines_break_at_newlines_widest_line_wins()
    {
        var size = Atlas().Measure("a\n车车\na", 10f);
        Assert.Equal(20f, size.X, 3);
        // The first line counts 10 px and each further one adds a line height of 1.2 em: 10 + 12 +
        // 12 = 34.
        Assert.Equal(10f + 2 * 12f, size.Y, 3);
    }

    [Fact]
    public void A_character_that_was_not_loaded_measures_as_question_mark_and_is_reported_once()
    {
        using var sink = new MemoryLogSink();
        var atlas = Atlas();
        // Each unknown character takes the 5 px advance of '?', so two make 10.
        Assert.Equal(10f, atlas.Measure("龍龍", 10f).X, 3);
        Assert.Equal(1, sink.Count(LogLevel.Warning, "U+9F8D"));
    }

    [Fact]
    public void A_lone_surrogate_reads_as_one_replacement_character()
    {
        var text = "a\uD800a";
        var i = 0;
        Assert.Equal('a', FontAtlas.NextCodepoint(text, ref i));
        // The unpaired half must use up exactly one char, or the 'a' after it would be swallowed.
        Assert.Equal(0xFFFD, FontAtlas.NextCodepoint(text, ref i));
        Assert.Equal('a', FontAtlas.NextCodepoint(text, ref i));
        Assert.Equal(3, i);
    }
}
