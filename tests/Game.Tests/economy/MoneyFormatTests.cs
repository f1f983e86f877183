using System.Numerics;
using Engine;
using System.Globalization;
using System.Text;

namespace Game.Tests.Economy;

public class MoneyFormatTests : EconomyState
{
    public MoneyFormatTests() => UseUnits(8);

    static BigInteger Big(string digits) => BigInteger.Parse(digits, CultureInfo.InvariantCulture);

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
        UseUnits(7);
        using var sink = new MemoryLogSink();

        Assert.Equal("1", GameDataUtils.getUnitOnePointString(BigInteger.Pow(10, 24)));
        Assert.Equal("1.5", GameDataUtils.getUnitOnePointString(15 * BigInteger.Pow(10, 23)));
        Assert.Equal(2, sink.Count(LogLevel.Warning, ">>>>>>>>>>>>>>>out range max unit!!!!!!!!!!!!"));
        Assert.Equal("999.99ac", GameDataUtils.getUnitOnePointString(BigInteger.Pow(10, 24) - 1));
    }

    [Fact]
    public void Matches_the_step_by_step_rule_over_every_magnitude()
    {
        UseUnits(120);
        var random = new Random(1234);
        for (int digits = 1; digits <= 330; digits++)
        {
            for (int sample = 0; sample < 6; sample++)
            {
                BigInteger amount = Amount(random, digits, sample);
                Assert.Equal(Reference(amount), GameDataUtils.getUnitOnePointString(amount));
            }
        }
    }

    // Round numbers and runs of zeros hit the zero trimming and the 10^12 boundary.
    static BigInteger Amount(Random random, int digits, int sample)
    {
        var text = new StringBuilder();
        text.Append((char)('1' + random.Next(9)));
        for (int i = 1; i < digits; i++)
            text.Append(sample switch { 0 => '0', 1 => i < 3 ? (char)('0' + random.Next(10)) : '0', 2 => '9', _ => (char)('0' + random.Next(10)) });
        if (sample == 2) text[0] = '9';
        return Big(text.ToString());
    }

    /// <summary>The rule done the slow way: repeated division and text edits.</summary>
    static string Reference(BigInteger amount)
    {
        if (amount.IsZero) return "0";
        if (amount < 1000) return amount.ToString(CultureInfo.InvariantCulture);
        int count = 0;
        BigInteger limit = BigInteger.Pow(10, 12);
        while (amount > limit) { amount /= 1000000; count += 2; }
        string s = amount.ToString(CultureInfo.InvariantCulture);
        int length = s.Length, r = length % 3, g = (length - r) / 3;
        if (length > 6)
        {
            s = s[..(r == 0 ? 6 : r + 3)];
            g -= r == 0 ? 2 : 1;
            s = PointRule(s);
        }
        else
        {
            if (length >= 4) s = PointRule(s);
            g -= 2;
        }
        int index = g > 0 ? count + g : count;
        if (index >= GameDataUtils.companyUnitLst.Count) return s;
        int p = s.IndexOf('.');
        if (p > 0)
        {
            int after = s.Length - p - 1;
            if (after < 2) s += after == 1 ? "0" : "00";
            else s = s[..(p + 3)];
        }
        return s + GameDataUtils.companyUnitLst[index];
    }

    static string PointRule(string s)
    {
        s = s.Insert(s.Length - 3, ".");
        for (int i = 0; i < 3; i++) if (s.EndsWith('0')) s = s[..^1];
        return s.EndsWith('.') ? s[..^1] : s;
    }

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
