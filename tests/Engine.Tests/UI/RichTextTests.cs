/*
 * Tests the rich-text parser, which splits a tagged string into plain text and a list of style
 * spans. Describe writes that result as one compact string for the tables of examples to compare,
 * and checks on the way that the spans cover the text without gaps or overlaps. The tables hold
 * good, broken and mixed tags. A last test feeds in random strings and uses a separate search to
 * confirm that nothing but tags was removed.
 */
using System.Globalization;
using System.Text;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Spans as "{RRGGBBAA}text", "{}" for uncoloured, with "b" and "s=N" for bold and size.</summary>
    static string Describe(string source)
    {
        var spans = new List<RichTextSpan>();
        var plain = RichText.Parse(source, spans);
        var sb = new StringBuilder();
        var covered = 0;
        foreach (var s in spans)
        {
            // A span must begin where the one before it ended. Together with the length check
            // after the loop, this proves that no character is missed or styled twice.
            Assert.Equal(covered, s.Start);
            covered = s.End;
            sb.Append('{');
            if (s.HasColor)
            {
                var c = Color32.From(s.Color);
                sb.Append(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
            }
            if (s.Bold) sb.Append(" b");
            // A size of zero means that no size tag applies.
            if (s.Size > 0) sb.Append(CultureInfo.InvariantCulture, $" s={s.Size}");
            sb.Append('}').Append(plain, s.Start, s.Length);
        }
        Assert.Equal(plain.Length, covered);
        return sb.ToString();
    }

    /// <summary>
    /// A colour without alpha digits comes out opaque, as in "{00FF00FF}b". Closing an inner tag
    /// brings the outer style back, so c is red again after the blue b. A pair around nothing
    /// leaves no span and so gives an empty description.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain 1.23K", "{}plain 1.23K")]
    [InlineData("<color=red>-1.23K</color>", "{FF0000FF}-1.23K")]
    [InlineData("a<color=#00FF00>b</color>c", "{}a{00FF00FF}b{}c")]
    [InlineData("<color=#11223344>x</color>", "{11223344}x")]
    [InlineData("<color=#FFF>x</color>", "{FFFFFFFF}x")]
    [InlineData("<COLOR=Purple>x</Color>", "{800080FF}x")]
    [InlineData("<color=\"blue\">x</color>", "{0000FFFF}x")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "{FF0000FF}a{0000FFFF}b{FF0000FF}c")]
    [InlineData("<color=red>亏损</color>:1.5K", "{FF0000FF}亏损{}:1.5K")]
    [InlineData("<b>bold</b> <size=40>big</size>", "{ b}bold{} { s=40}big")]
    [InlineData("<color=red></color>", "")]
    public void Well_formed_tags_style_the_text_they_enclose(string source, string expected) =>
        Assert.Equal(expected, Describe(source));

    /// <summary>
    /// The whole source must come back as a single unstyled span, so a tag that cannot be used is
    /// neither removed nor allowed to style anything.
    /// </summary>
    [Theory]
    [InlineData("<foo>x</foo>")]                  // unknown tag
    [InlineData("<color=notacolor>x</color>")]    // unknown colour name
    [InlineData("<color=#GGGGGG>x</color>")]      // not hex
    [InlineData("<color=#12345>x</color>")]       // five digits
    [InlineData("<color=>x</color>")]             // no value
    [InlineData("<color=red>never closed")]
    [InlineData("stray close</color>")]
    [InlineData("<color=red")]                    // no '>'
    [InlineData("a < b > c")]
    [InlineData("<size=abc>x</size>")]
    [InlineData("<size=-5>x</size>")]
    [InlineData("<b=1>x</b>")]
    [InlineData("<>x</>")]
    [InlineData("<<<>>>")]
    public void Broken_tags_stay_in_the_text_as_typed(string source) => Assert.Equal("{}" + source, Describe(source));

    /// <summary>
    /// A broken tag inside a good pair is ordinary text and takes the pair's style, so
    /// "&lt;foo&gt;" is red here.
    /// </summary>
    [Theory]
    [InlineData("<<color=red>x</color>", "{}<{FF0000FF}x")]
    [InlineData("<color=red><b>x</color></b>", "{FF0000FF}<b>x{}</b>")]           // crossed: the inner open was never closed
    [InlineData("<color=red>a</color></color>", "{FF0000FF}a{}</color>")]         // one close too many
    [InlineData("<color=red>a<foo>b</color>", "{FF0000FF}a<foo>b")]
    public void Mixed_good_and_broken_tags_keep_the_good_ones(string source, string expected) =>
        Assert.Equal(expected, Describe(source));

    [Fact]
    public void Random_input_never_throws_and_always_covers_the_plain_text()
    {
        // The fixed seed gives the same strings on each run, so a failure can be repeated.
        var random = new Random(7);
        // Tag punctuation and the letters of "color", "size" and "b", so that real tags can turn
        // up by chance.
        const string alphabet = "<>/=#colrsizeb\"' 1aF亏";
        for (var n = 0; n < 2000; n++)
        {
            // The upper bound is exclusive: lengths run from 0 to 23, so empty input is covered
            // too.
            var chars = new char[random.Next(0, 24)];
            for (var i = 0; i < chars.Length; i++) chars[i] = alphabet[random.Next(alphabet.Length)];
            string source = new(chars);
            // Called for the span checks inside it; the returned text is not needed.
            Describe(source);
            string plain = RichText.Parse(source, new List<RichTextSpan>());
            Assert.True(IsSourceWithTagsTakenOut(source, plain), $"\"{source}\" gave \"{plain}\"");
            if (!source.Contains('<')) Assert.Equal(source, plain);
        }
    }

    // Whether deleting whole "<...>" runs from the source can give the plain text: the parser may
    // drop tags but never drop, change or invent anything else.
    static bool IsSourceWithTagsTakenOut(string source, string plain)
    {
        // reach[i, j] is true when the first i characters of the source can give the first j of
        // the plain text. Steps only lead to a larger i, so going upwards finishes a row before it
        // is read.
        var reach = new bool[source.Length + 1, plain.Length + 1];
        reach[0, 0] = true;
        for (int i = 0; i <= source.Length; i++)
            for (int j = 0; j <= plain.Length; j++)
            {
                if (!reach[i, j] || i == source.Length) continue;
                // A matching character may be kept, even a '<'. The run starting there may also be
                // deleted below, and both ways are followed because either could be what the
                // parser did.
                if (j < plain.Length && source[i] == plain[j]) reach[i + 1, j + 1] = true;
                if (source[i] != '<') continue;
                // Meeting another '<' first means that this one opens no whole run. For "<b>x" and
                // "x", the '>' at 2 marks reach[3, 0], and the matching x then marks reach[4, 1],
                // the final cell.
                int close = source.IndexOfAny(['<', '>'], i + 1);
                if (close > 0 && source[close] == '>') reach[close + 1, j] = true;
            }
        return reach[source.Length, plain.Length];
    }
}
