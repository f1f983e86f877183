/*
 * Pins down how the JSON read helpers convert values, what they refuse and what they give for a
 * missing key. Most tests wrap one value as "v" in an object through Row and read it back with a
 * typed getter. Numbers, texts and booleans convert into each other for the numeric and boolean
 * getters, while the text, object and array getters take only their own kind. Missing keys are
 * checked together with the log, since the exact warnings are part of the behaviour.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.Economy;

public class JsonReadTests : EconomyState
{
    static JsonObject Row(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Number texts may have
    /// spaces around them, booleans count as 1 and 0, and null reads as 0.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("-7", -7)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("2.4999", 2)]
    [InlineData("1e3", 1000)]
    [InlineData("\"42\"", 42)]
    [InlineData("\" -8 \"", -8)]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("null", 0)]
    public void GetInt_converts(string value, int expected)
    {
        Assert.Equal(expected, Row("{\"v\":" + value + "}").GetInt("v"));
        Assert.Equal(expected, Row("{\"v\":" + value + "}").GetLong("v"));
    }

    /// <summary>
    /// A text must hold a whole number, so "2.5" is refused although the bare number 2.5 is
    /// rounded. 3000000000 is refused for its size, being above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("\"2.5\"")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("3000000000")]
    public void GetInt_rejects_what_is_no_integer(string value)
    {
        Exception error = Assert.ThrowsAny<Exception>(() => Row("{\"v\":" + value + "}").GetInt("v"));
        // The exception type depends on what is wrong with the value, so one of three is accepted.
        Assert.True(error is FormatException or InvalidCastException or OverflowException, error.GetType().Name);
    }

    [Fact]
    public void GetLong_takes_64_bits_and_values_built_in_code()
    {
        Assert.Equal(3000000000L, Row("{\"v\":3000000000}").GetLong("v"));
        Assert.Equal(9000000000000000000L, Row("{\"v\":\"9000000000000000000\"}").GetLong("v"));
        Assert.Throws<OverflowException>(() => Row("{\"v\":1e30}").GetLong("v"));

        // Values built in code hold .NET numbers, texts and booleans rather than parsed JSON, so
        // the getters have to handle both forms.
        var built = new JsonObject { ["i"] = 2.5, ["f"] = 1.25f, ["s"] = "x", ["b"] = true };
        Assert.Equal(2, built.GetInt("i"));
        Assert.Equal(1.25f, built.GetFloat("f"));
        Assert.Equal("x", built.GetString("s"));
        Assert.True(built.GetBoolean("b"));
    }

    [Theory]
    [InlineData("1.15", 1.15f)]
    [InlineData("-0.5", -0.5f)]
    [InlineData("\"0.25\"", 0.25f)]
    [InlineData("true", 1f)]
    [InlineData("null", 0f)]
    public void GetFloat_converts(string value, float expected)
    {
        Assert.Equal(expected, Row("{\"v\":" + value + "}").GetFloat("v"));
    }

    /// <summary>
    /// A number is true unless it is 0, so 0.5 and -3 both count as true; the texts are compared
    /// without regard to case.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("0.5", true)]
    [InlineData("-3", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\"false\"", false)]
    [InlineData("null", false)]
    public void GetBoolean_converts(string value, bool expected)
    {
        Assert.Equal(expected, Row("{\"v\":" + value + "}").GetBoolean("v"));
    }

    [Fact]
    public void GetBoolean_rejects_other_texts()
    {
        Assert.Throws<FormatException>(() => Row("{\"v\":\"yes\"}").GetBoolean("v"));
    }

    [Fact]
    public void Kinds_other_than_text_object_array_read_as_none()
    {
        JsonObject row = Row("{\"n\":5,\"s\":\"5\",\"o\":{},\"a\":[1],\"z\":null}");
        // Conversion goes one way: GetInt reads the text "42", but GetString does not turn the
        // number 5 into text.
        Assert.Null(row.GetString("n"));
        Assert.Null(row.GetString("z"));
        Assert.Equal("5", row.GetString("s"));
        Assert.NotNull(row.GetJsonObject("o"));
        Assert.Null(row.GetJsonObject("a"));
        Assert.Single(row.GetJsonArray("a")!);
        Assert.Null(row.GetJsonArray("o"));
    }

    [Fact]
    public void Missing_keys_give_defaults_and_the_exact_warnings()
    {
        JsonObject row = Row("{}");
        using var sink = new MemoryLogSink();

        Assert.Equal(0, row.GetInt("ID"));
        Assert.Equal(0f, row.GetFloat("Coverage"));
        Assert.Equal(0L, row.GetLong("countDonw"));
        Assert.False(row.GetBoolean("isPay"));
        // A missing text gives "", unlike a null or a value of another kind, which gives null.
        Assert.Equal("", row.GetString("ID"));
        Assert.Null(row.GetJsonObject("cfg"));
        Assert.Null(row.GetJsonArray("carData"));

        // Seven reads leave five warnings, in call order: GetInt and GetFloat fall back to 0
        // without one. The texts are compared letter by letter, so any rewording shows up here.
        Assert.Equal(
            [
                "GetLong GetInt not find key:\"countDonw\"",
                "method GetBoolean not find key:\"isPay\"",
                "method GetString not find key:\"ID\"",
                "method GetJsonObject not find key:\"cfg\"",
                "method GetJsonArray not find key:\"carData\"",
            ],
            sink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }
}
