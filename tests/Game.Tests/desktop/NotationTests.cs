/*
 * Checks how money is written in scientific notation, including amounts past the last named unit.
 * The switch is static, so the constructor turns it on for each test and Dispose turns it off
 * again for the tests that follow.
 */
using System.Globalization;
using Game.Tests.Economy;

namespace Game.Tests.Desktop;

public sealed class NotationTests : EconomyState
{
    public NotationTests()
    {
        UseUnits(8);
        ScientificMoney.On = true;
    }

    public override void Dispose()
    {
        ScientificMoney.On = false;
        base.Dispose();
    }

    /// <summary>
    /// Amounts below 1000 in size stay plain. Above that the mantissa is cut to two decimals, not
    /// rounded: 1999 gives 1.99e3. Decimals go when the amount is round, as in 1e3, but 1005 keeps
    /// 1.00e3.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("5", "5")]
    [InlineData("999", "999")]
    [InlineData("1000", "1e3")]
    [InlineData("1005", "1.00e3")]
    [InlineData("1050", "1.05e3")]
    [InlineData("1200", "1.20e3")]
    [InlineData("1999", "1.99e3")]
    [InlineData("123456", "1.23e5")]
    [InlineData("1000000", "1e6")]
    [InlineData("1234567", "1.23e6")]
    [InlineData("999999999999", "9.99e11")]
    [InlineData("1000000000000", "1e12")]
    [InlineData("1000000000001", "1e12")]
    [InlineData("1500000000000000", "1.50e15")]
    [InlineData("123456789012345678", "1.23e17")]
    [InlineData("-123456", "-1.23e5")]
    [InlineData("-42", "-42")]
    public void Scientific_notation_follows_the_unit_forms_rules(string amount, string expected)
    {
        Assert.Equal(expected, GameDataUtils.getUnitOnePointString(BigInteger.Parse(amount, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Scientific_notation_has_no_end_where_the_units_run_out()
    {
        using var sink = new MemoryLogSink();
        // 314 × 10^498 is 3.14 × 10^500.
        Assert.Equal("3.14e500", GameDataUtils.getUnitOnePointString(314 * BigInteger.Pow(10, 498)));
        Assert.Equal(0, sink.Count(LogLevel.Warning, "out range"));
        // The switch acts on the next call, so the same method is back to unit letters.
        ScientificMoney.On = false;
        Assert.Equal("1.23M", GameDataUtils.getUnitOnePointString(1234567));
    }
}
