/*
 * Checks the conversion between colours and eight-digit hex text, two digits each for red, green,
 * blue and alpha, and the fallback to white for text of another length or with other characters.
 */
using CommonWorkFlow;

namespace Game.Tests.effects;

public class HexColorTests
{
    [Theory]
    [InlineData("ff8000ff")]
    [InlineData("FF8000FF")]
    public void Eight_hex_digits_in_either_case_read_as_the_colour(string hex)
    {
        var orange = HexColor.HexToColor(hex);
        Assert.Equal(Color.FromBytes(255, 128, 0), orange);
        // Output is upper case whatever the case of the input.
        Assert.Equal("FF8000FF", HexColor.ColorToHex(orange));
    }

    [Theory]
    [InlineData("ff8000")]
    [InlineData("ff8000ff0")]
    [InlineData("ff80g0ff")]
    [InlineData("")]
    public void Anything_else_is_white_with_an_error(string hex)
    {
        using var log = new MemoryLogSink();
        Assert.Equal(Color.White, HexColor.HexToColor(hex));
        // The message ends with the rejected text, and one bad input logs once.
        Assert.Equal(1, log.Count(LogLevel.Error, "填写的颜色格式错误   " + hex));
    }

    [Fact]
    public void Opaque_red_is_FF0000FF() => Assert.Equal("FF0000FF", HexColor.ColorToHex(Color.Red));
}
