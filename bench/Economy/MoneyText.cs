using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Bench.Economy;

/// <summary>Cost of the money label text against plain decimal conversion of the same amounts, same run.</summary>
public static class MoneyText
{
    public const int AmountCount = 4096;
    public const int Rounds = 9;

    /// <summary>The unit table of the build output, which the label text reads; false when it is missing.</summary>
    public static bool LoadUnits()
    {
        new Engine.GameObject("services").AddComponent<DBManager>().LoadBigIntIndex();
        return GameDataUtils.companyUnitLst.Count >= 100;
    }

    /// <summary>Nanoseconds per amount of the label text and of BigInteger.ToString, medians of <see cref="Rounds"/> rounds.</summary>
    public static (double Format, double Plain, long Checksum) Measure()
    {
        BigInteger[] amounts = Amounts(AmountCount);
        // Warm both paths up so the JIT has settled before timing.
        for (int i = 0; i < 5; i++)
        {
            FormatAll(amounts);
            ToStringAll(amounts);
        }
        var formatTimes = new List<double>();
        var toStringTimes = new List<double>();
        long sink = 0;
        for (int round = 0; round < Rounds; round++)
        {
            formatTimes.Add(Time(() => sink += FormatAll(amounts)));
            toStringTimes.Add(Time(() => sink += ToStringAll(amounts)));
        }
        return (Median(formatTimes), Median(toStringTimes), sink);
    }

    static BigInteger[] Amounts(int count)
    {
        var random = new Random(20240601);
        var amounts = new BigInteger[count];
        var digits = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            int length = 1 + i * 301 / count;
            digits.Clear();
            digits.Append((char)('1' + random.Next(9)));
            for (int d = 1; d < length; d++) digits.Append((char)('0' + random.Next(10)));
            amounts[i] = BigInteger.Parse(digits.ToString(), CultureInfo.InvariantCulture);
        }
        return amounts;
    }

    static long FormatAll(BigInteger[] amounts)
    {
        long total = 0;
        foreach (BigInteger amount in amounts) total += GameDataUtils.getUnitOnePointString(amount).Length;
        return total;
    }

    static long ToStringAll(BigInteger[] amounts)
    {
        long total = 0;
        foreach (BigInteger amount in amounts) total += amount.ToString(CultureInfo.InvariantCulture).Length;
        return total;
    }

    static double Time(Action run)
    {
        const int Repeats = 20;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Repeats; i++) run();
        watch.Stop();
        return watch.Elapsed.TotalNanoseconds / (Repeats * (double)AmountCount);
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
