/*
 * Tests the big number arithmetic behind the economy: integer square roots, scaled products,
 * parsing, and the cost of a level. Level costs are composed from a row of factors in a static
 * table, which UsePowersOfTwoRow fills so that the right answer is a plain power of two. The
 * equation test sums those costs through a DBManager component, which needs the engine that
 * EconomyState starts. A last test covers the lookup of language texts.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Economy;

public class MoneyMathTests : EconomyState
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 2)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    [InlineData(17, 4)]
    [InlineData(1000000, 1000)]
    [InlineData(999999, 999)]
    public void Sqrt_is_the_integer_square_root(long n, long root)
    {
        Assert.Equal(new BigInteger(root), GameDataUtils.Sqrt(n));
    }

    [Fact]
    public void Sqrt_of_huge_amounts_and_its_neighbours()
    {
        // The square has about 600 digits, far past what a double can hold. The next square is
        // square + 2 * root + 1, so one less must still give root, and square - 1 must give root -
        // 1.
        BigInteger root = BigInteger.Pow(10, 300) + 12345;
        BigInteger square = root * root;
        Assert.Equal(root, GameDataUtils.Sqrt(square));
        Assert.Equal(root - 1, GameDataUtils.Sqrt(square - 1));
        Assert.Equal(root, GameDataUtils.Sqrt(square + 2 * root));
        Assert.Equal(root + 1, GameDataUtils.Sqrt(square + 2 * root + 1));
    }

    [Fact]
    public void Sqrt_of_a_negative_amount_raises_NaN()
    {
        var error = Assert.Throws<ArithmeticException>(() => GameDataUtils.Sqrt(-4));
        Assert.Equal("NaN", error.Message);
    }

    [Fact]
    public void Scaled_multiplications_truncate()
    {
        // 1500 × 2500 = 3750000, divided by 10^3, 10^6 and 10^9 in turn: 3750, 3 and 0. The
        // negative product gives -3 and not -4, so the cut goes towards zero.
        Assert.Equal(new BigInteger(3750), GameDataUtils.MultiplyBigInteger(1500, 2500));
        Assert.Equal(new BigInteger(3), GameDataUtils.MultiplyBigInteger_W(1500, 2500));
        Assert.Equal(BigInteger.Zero, GameDataUtils.MultiplyBigInteger_WW(1500, 2500));
        Assert.Equal(new BigInteger(-3), GameDataUtils.MultiplyBigInteger_W(-1500, 2500));
        Assert.Equal(BigInteger.Pow(10, 291), GameDataUtils.MultiplyBigInteger_WW(BigInteger.Pow(10, 150), BigInteger.Pow(10, 150)));
    }

    [Fact]
    public void Index_unit_amount_and_parsing()
    {
        // The index is the number of digits less 8: nine digits give 1, eight give 0, and 10^299
        // with its 300 digits gives 292.
        Assert.Equal(1, GameDataUtils.getBigIntegerIndex(123456789));
        Assert.Equal(0, GameDataUtils.getBigIntegerIndex(12345678));
        Assert.Equal(292, GameDataUtils.getBigIntegerIndex(BigInteger.Pow(10, 299)));
        // The second argument counts thousands: 5 × 1000^2 = 5000000.
        Assert.Equal(new BigInteger(5000000), GameDataUtils.getBigInteger(5, 2));
        Assert.Equal(new BigInteger(7), GameDataUtils.getBigInteger(7, 0));
        Assert.Equal(BigInteger.Pow(10, 300), GameDataUtils.GetBigIntegerInString("1" + new string('0', 300)));
        Assert.Equal(new BigInteger(-12), GameDataUtils.GetBigIntegerInString("-12"));
        Assert.Throws<FormatException>(() => GameDataUtils.GetBigIntegerInString("12a"));
        // With a BigInteger first, this overload raises it to the level; the int overload used
        // below takes a level and a row.
        Assert.Equal(BigInteger.Pow(3, 40), GameDataUtils.SplitLevelGetCost(new BigInteger(3), 40));
    }

    /// <summary>A row where the factor of step s is 2^s scaled by 10^6, so a level's cost is 2^level × 10^6.</summary>
    static void UsePowersOfTwoRow(bool withTwentyThousand = true)
    {
        // The steps are a digit times a power of ten, so a level splits into one step per decimal
        // digit. Multiplying powers of two adds their steps: 1234 gives 2^1000 × 2^200 × 2^30 ×
        // 2^4 = 2^1234. The scale of 10^6 must be divided out after each product, or the result
        // would carry it more than once.
        var factors = new Dictionary<int, BigInteger>();
        foreach (int step in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 200, 300, 400, 500, 600, 700, 800, 900,
                     1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000, 10000, 20000 })
        {
            if (step == 20000 && !withTwentyThousand) continue;
            factors[step] = BigInteger.Pow(2, step) * 1000000;
        }
        GameDataUtils.m_ProductionMathfNew.Add(new ProductionMathfNew(0, factors));
    }

    /// <summary>
    /// Levels are held between 1 and 49999: 0 costs as much as 1, and 60000 as much as 49999.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(40, 40)]
    [InlineData(305, 305)]
    [InlineData(1234, 1234)]
    [InlineData(9999, 9999)]
    [InlineData(10000, 10000)]
    [InlineData(12001, 12001)]
    [InlineData(20000, 20000)]
    [InlineData(49998, 49998)]
    [InlineData(60000, 49999)]
    public void Level_cost_composes_the_row_factors(int level, int effectiveLevel)
    {
        UsePowersOfTwoRow();
        Assert.Equal(BigInteger.Pow(2, effectiveLevel) * 1000000, GameDataUtils.SplitLevelGetCost(level, 0));
    }

    [Fact]
    public void Level_cost_digits_land_in_the_scratch_fields()
    {
        UsePowersOfTwoRow(withTwentyThousand: false);
        // Without a "Power_20000" the thousands factor is built from 10000 and 1000 steps.
        Assert.Equal(BigInteger.Pow(2, 21345) * 1000000, GameDataUtils.SplitLevelGetCost(21345, 0));
        // The fields hold the split of the last level asked for: 21345 is 21 thousands, 3
        // hundreds, 4 tens and 5 ones. They are static, so another cost call in between would
        // overwrite them.
        Assert.Equal((21, 3, 4, 5), (GameDataUtils._Bigger, GameDataUtils._NBigger, GameDataUtils._Normal, GameDataUtils._Small));

        // A missing factor is an error of the table.
        GameDataUtils.m_ProductionMathfNew[0].MathfNub.Remove(7);
        Assert.Throws<KeyNotFoundException>(() => GameDataUtils.SplitLevelGetCost(7, 0));
    }

    [Fact]
    public void Equation_sums_the_level_costs()
    {
        UsePowersOfTwoRow();
        var dbManager = new GameObject("services").AddComponent<DBManager>();
        // 2^1 + … + 2^10 = 2046, scaled by 10^6.
        Assert.Equal(new BigInteger(2046) * 1000000, dbManager.GetEquation(0, 10, false));
        // No levels to sum gives zero.
        Assert.Equal(BigInteger.Zero, dbManager.GetEquation(0, 0, true));
    }

    [Fact]
    public void Language_lookup_falls_back_to_the_key_with_an_error()
    {
        // Only this key is known, so the other lookup hands back the key itself and logs the
        // error.
        GameDataUtils._languageInfor.UnitStr["garage_title"] = "Garage";
        using var sink = new MemoryLogSink();
        Assert.Equal("Garage", GameDataUtils.GetUnitLanguageStr("garage_title"));
        Assert.Equal("nope", GameDataUtils.GetUnitLanguageStr("nope"));
        Assert.Equal(1, sink.Count(LogLevel.Error, "key 没有找到  ------------------------- nope"));
    }
}
