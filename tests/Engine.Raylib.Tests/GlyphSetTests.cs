/*
 * Checks which codepoints are collected for the font: printable ASCII, the text in a folder of
 * tables, and labels registered at run time. Tables are written to a temporary folder that Dispose
 * removes.
 */
namespace Engine.Raylib.Tests;

public class GlyphSetTests : IDisposable
{
    /// <summary>
    /// Only a name at this point; a test that needs the folder creates it, which is why Dispose
    /// checks that it exists.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "glyphs-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Holds_ascii_the_tables_and_the_registered_text_once_each_sorted()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "a.json"), "\uFEFF{\"t\":\"洗车\"}");
        File.WriteAllText(Path.Combine(folder, "sub", "b.json"), "[\"车库 😀\"]");
        File.WriteAllText(Path.Combine(folder, "skip.bin"), "龍");

        // The 7 is a control character passed in as registered text, to show that the filter
        // covers this source too.
        var set = GlyphSet.Build(folder, ["卖".EnumerateRunes().First().Value, 7]);

        foreach (var c in "AZaz09 ~洗车库卖") Assert.Contains(c, set);
        Assert.Contains(0x1F600, set);           // a surrogate pair is one codepoint
        Assert.DoesNotContain(0xFEFF, set);      // the byte-order mark is no glyph
        Assert.DoesNotContain('龍', set);        // only text tables count
        Assert.DoesNotContain(7, set);           // control characters never
        Assert.Equal(set.Distinct().Order(), set);
    }

    [Fact]
    public void A_missing_table_folder_still_gives_ascii()
    {
        var set = GlyphSet.Build(Path.Combine(folder, "nope"), []);
        // 95 codes from 32 make 32..126, space to tilde, in ascending order.
        Assert.Equal(Enumerable.Range(32, 95), set.Where(c => c < 127));
    }

    [Fact]
    public void Registered_labels_reach_the_set()
    {
        // The registered glyphs are static state shared with other tests, so they are saved here
        // and put back in the finally block.
        var before = FontGlyphs.Snapshot();
        try
        {
            FontGlyphs.Add("开始");
            FontGlyphs.Add(null);
            Assert.Contains('开', GlyphSet.Build(null, FontGlyphs.Snapshot()));
        }
        finally
        {
            FontGlyphs.Clear();
            foreach (var cp in before) FontGlyphs.Add(char.ConvertFromUtf32(cp));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
