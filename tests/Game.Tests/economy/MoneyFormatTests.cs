/*
 * Tests how money amounts become short texts with a unit. Fixed examples set out the rules, a
 * sweep over amounts of 4 to 330 digits checks them against an expectation cut from the digits
 * themselves, and a walk through the thousands checks that the text doesn't fall as the amount
 * grows. The unit list is static state, filled by UseUnits; its length decides how large an amount
 * can still be given a unit.
 */
using System.Numerics;
using Engine;
using System.Globalization;
using System.Text;

namespace Game.Tests.Economy;

public class MoneyFormatTests : EconomyState
{
    /// <summary>
    /// Runs after the base constructor has reset the game state, so each test starts with the eight
    /// units K, M, B, T, aa, ab, ac and ad.
    /// </summary>
    public MoneyFormatTests() => UseUnits(8);

    static BigInteger Big(string digits) => BigInteger.Parse(digits, CultureInfo.InvariantCulture);

    /// <summary>
    /// Decimals are cut, so 1999 shows 1.99K. They vanish only when the next three digits are all
    /// zero: 1005 has "005" and shows 1.00K, while 1000000000001 has "000" after the 1 and shows
    /// 1T.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("1", "1")]
    [InlineData("5", "5")]
    [InlineData("999", "999")]
    [InlineData("1000", "1K")]
    [InlineData("1005", "1.00K")]
    [InlineData("1050", "1.05K")]
    [InlineData("1200", "1.20K")]
    [InlineData("1999", "1.99K")]
    [InlineData("123456", "123.45K")]
    [InlineData("999999", "999.99K")]
    [InlineData("1000000", "1M")]
    [InlineData("1234567", "1.23M")]
    [InlineData("123456789", "123.45M")]
    [InlineData("1234567890", "1.23B")]
    [InlineData("999999999999", "999.99B")]
    [InlineData("1000000000000", "1T")]
    [InlineData("1000000000001", "1T")]
    [InlineData("1000000000000000", "1aa")]
    [InlineData("1500000000000000", "1.50aa")]
    [InlineData("123456789012345678", "123.45aa")]
    [InlineData("1000000000000000000", "1ab")]
    [InlineData("1000000000000999999", "1ab")]
    [InlineData("-123456", "-123.45K")]
    [InlineData("-42", "-42")]
    public void Formats_worked_examples(string amount, string expected)
    {
        Assert.Equal(expected, GameDataUtils.getUnitOnePointString(Big(amount)));
    }

    [Fact]
    public void Amount_past_the_unit_list_gives_the_bare_number_and_a_warning()
    {
        // Seven units end at ac, which is 10^21, so 10^24 has none. The bare number also loses its
        // padding: 1.5 and not 1.50. One less than 10^24 still fits, as 999.99ac.
        UseUnits(7);
        using var sink = new MemoryLogSink();

        Assert.Equal("1", GameDataUtils.getUnitOnePointString(BigInteger.Pow(10, 24)));
        Assert.Equal("1.5", GameDataUtils.getUnitOnePointString(15 * BigInteger.Pow(10, 23)));
        Assert.Equal(2, sink.Count(LogLevel.Warning, ">>>>>>>>>>>>>>>out range max unit!!!!!!!!!!!!"));
        Assert.Equal("999.99ac", GameDataUtils.getUnitOnePointString(BigInteger.Pow(10, 24) - 1));
    }

    // Stated from the outside, not as a second copy of the steps: the first group of digits, then
    // the next two digits cut (never rounded) unless the next three are all zero, then the unit of
    // the amount's thousands power.
    [Fact]
    public void Shows_the_leading_group_two_cut_decimals_and_the_unit_over_every_magnitude()
    {
        // 330 digits need the unit at index 329 / 3 - 1 = 108, so 120 units are enough.
        UseUnits(120);
        var random = new Random(1234);
        for (int digits = 4; digits <= 330; digits++)
        {
            for (int sample = 0; sample < 6; sample++)
            {
                string amount = Amount(random, digits, sample);
                // For 12345 the leading group has (5 - 1) % 3 + 1 = 2 digits, "12"; the next three
                // are "345", cut to ".34"; the unit index is 4 / 3 - 1 = 0. The result is 12.34K.
                int lead = (digits - 1) % 3 + 1;
                string next = amount.Substring(lead, 3);
                string expected = amount[..lead] + (next == "000" ? "" : "." + next[..2])
                    + GameDataUtils.companyUnitLst[(digits - 1) / 3 - 1];
                Assert.Equal(expected, GameDataUtils.getUnitOnePointString(Big(amount)));
                Assert.Equal("-" + expected, GameDataUtils.getUnitOnePointString(-Big(amount)));
            }
        }
    }

    [Fact]
    public void Text_never_falls_as_the_amount_grows_within_a_unit()
    {
        UseUnits(8);
        decimal previous = 0;
        for (long amount = 1000; amount < 1_000_000; amount += 7)
        {
            string text = GameDataUtils.getUnitOnePointString(amount);
            Assert.EndsWith("K", text);
            decimal value = decimal.Parse(text[..^1], CultureInfo.InvariantCulture);
            Assert.True(value >= previous, $"{amount} shows {text} after {previous}K");
            // Two decimals of a K are steps of 10, so cutting may lose at most 9: 1005 shows 1.00K
            // and loses 5.
            Assert.True(value * 1000 <= amount && amount - value * 1000 < 10, $"{amount} shows {text}");
            previous = value;
        }
    }

    // Round numbers and runs of zeros hit the zero trimming and the 10^12 boundary.
    static string Amount(Random random, int digits, int sample)
    {
        var text = new StringBuilder();
        // Not zero, so the text has exactly the asked number of digits.
        text.Append((char)('1' + random.Next(9)));
        for (int i = 1; i < digits; i++)
            text.Append(sample switch { 0 => '0', 1 => i < 3 ? (char)('0' + random.Next(10)) : '0', 2 => '9', _ => (char)('0' + random.Next(10)) });
        // The first digit was drawn at random; setting it makes sample 2 all nines, where rounding
        // up would spill into the next unit.
        if (sample == 2) text[0] = '9';
        return text.ToString();
    }

    /// <summary>
    /// The last three digits are dropped first, so 999 gives 0. Then at most needUnitNum groups
    /// stay, and a unit appears only if more groups were cut: 123456789000 becomes 123,456,789,
    /// then 123,456M.
    /// </summary>
    [Theory]
    [InlineData("123456789000", 2, "123,456M")]
    [InlineData("123456789", 3, "123,456")]
    [InlineData("123456789", 1, "123M")]
    [InlineData("1234567890000", 2, "1,234B")]
    [InlineData("999", 1, "0")]
    [InlineData("1234567", 2, "1,234")]
    public void Groups_in_thousands(string amount, int needUnitNum, string expected)
    {
        Assert.Equal(expected, GameDataUtils.getUnitSpaceString(Big(amount), needUnitNum));
    }
}
