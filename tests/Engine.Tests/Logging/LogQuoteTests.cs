/*
 * Pins how LogQuote turns outside text into a short single-line log fragment, with escapes for
 * control characters and a length note when the text is cut. Of adds quotes, Bare leaves them out,
 * and Json works from a parsed node.
 */
namespace Engine.Tests;

public class LogQuoteTests
{
    [Theory]
    [InlineData(null, "none")]
    [InlineData("", "\"\"")]
    [InlineData("five", "\"five\"")]
    [InlineData("say \"hi\"\\", "\"say \\\"hi\\\"\\\\\"")]
    [InlineData("a\nb\r\tc\u0001", "\"a\\nb\\r\\tc\\u0001\"")]
    [InlineData("0123456789ABC", "\"0123456789…\" (13 characters)")]
    [InlineData("012345678😀", "\"012345678…\" (11 characters)")]
    public void Outside_text_is_quoted_on_one_line_and_cut_to_a_prefix(string? text, string quoted)
    {
        // With a limit of 10, nine digits plus an emoji make 11 UTF-16 units; cutting at 10 would
        // split the surrogate pair, so nine are kept.
        Assert.Equal(quoted, LogQuote.Of(text, 10));
    }

    [Theory]
    [InlineData("{\"f\":\"x\"}", "{\"f\":\"x\"}")]
    [InlineData("a\nb", "a\\nb")]
    [InlineData("0123456789ABC", "0123456789… (13 characters)")]
    public void Bare_text_stands_as_it_is_when_short_and_on_one_line(string text, string bare)
    {
        Assert.Equal(bare, LogQuote.Bare(text, 10));
    }

    [Fact]
    public void A_huge_text_costs_a_short_line()
    {
        var line = LogQuote.Of(new string('[', 5_000_000));
        Assert.True(line.Length < LogQuote.MaxChars + 40, line);
        Assert.EndsWith("(5000000 characters)", line);
    }

    [Theory]
    [InlineData("null", "null")]
    [InlineData("\"five\"", "\"five\"")]
    [InlineData("123", "123")]
    [InlineData("[1,2]", "[1,2]")]
    [InlineData("{\"a\":[1,2,3,4,5]}", "{\"a\":[1,2,… (17 characters)")]
    public void A_json_value_is_quoted_as_it_was_read(string json, string quoted)
    {
        // Parsing "null" yields a null JsonNode, so that row also covers a null argument.
        Assert.Equal(quoted, LogQuote.Json(System.Text.Json.Nodes.JsonNode.Parse(json), 10));
    }
}
