using System.Buffers;
using System.Globalization;
using System.Text;

public static partial class GameDataUtils
{
    const string OutOfRangeUnitWarning = ">>>>>>>>>>>>>>>out range max unit!!!!!!!!!!!!";

    // Digits kept before dropping groups of six: the amount must stay at or below 10^12.
    const int KeptDigits = 13;

    /// <summary>
    /// Display form of a money amount: at most three digits, two truncated decimals when any
    /// are left, and the unit suffix (1.23M). Amounts below 1000 show bare. Runs on every money
    /// label refresh, so it formats the number once into a stack buffer and reads digits from there.
    /// </summary>
    public static string getUnitOnePointString(BigInteger bigNum)
    {
        if (bigNum.IsZero) return str = "0";

        long bits = (long)bigNum.GetBitLength();
        int capacity = (int)(bits * 0.30103) + 4;
        char[]? rented = null;
        Span<char> buffer = capacity <= 512 ? stackalloc char[512] : (rented = ArrayPool<char>.Shared.Rent(capacity));
        try
        {
            if (!bigNum.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture))
                return str = Format(bigNum.ToString(CultureInfo.InvariantCulture));
            return str = Format(buffer[..written]);
        }
        finally
        {
            if (rented != null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    // The player may ask for scientific notation instead of the unit suffixes.
    static string Format(ReadOnlySpan<char> text) => ScientificMoney.On ? ScientificMoney.Format(text) : FormatDigits(text);

    static string FormatDigits(ReadOnlySpan<char> text)
    {
        // A loss is shown with its sign in front of the formatted size.
        bool negative = text[0] == '-';
        ReadOnlySpan<char> digits = negative ? text[1..] : text;

        // While the amount exceeds 10^12, drop six digits and count two units.
        int count = 0;
        int length = digits.Length;
        while (length > KeptDigits || (length == KeptDigits && !IsTenToTheTwelfth(digits)))
        {
            length -= 6;
            count += 2;
        }
        digits = digits[..length];

        Span<char> output = stackalloc char[8];
        int n = 0;
        if (negative) output[n++] = '-';

        if (length < 4)
        {
            // Below a thousand: the bare number, no suffix.
            digits.CopyTo(output[n..]);
            return new string(output[..(n + length)]);
        }

        int r = length % 3;
        int g = (length - r) / 3;
        ReadOnlySpan<char> s;
        if (length > 6)
        {
            s = digits[..(r == 0 ? 6 : r + 3)];
            g -= r == 0 ? 2 : 1;
        }
        else
        {
            s = digits;
            g -= 2;
        }

        // Point before the last three digits, trailing zero decimals dropped.
        ReadOnlySpan<char> whole = s[..(s.Length - 3)];
        ReadOnlySpan<char> fraction = s[(s.Length - 3)..];
        int fractionLength = 3;
        while (fractionLength > 0 && fraction[fractionLength - 1] == '0') fractionLength--;
        fraction = fraction[..fractionLength];

        whole.CopyTo(output[n..]);
        n += whole.Length;

        int index = g > 0 ? count + g : count;
        if (index >= companyUnitLst.Count)
        {
            Log.Warning(OutOfRangeUnitWarning);
            if (fractionLength > 0)
            {
                output[n++] = '.';
                fraction.CopyTo(output[n..]);
                n += fractionLength;
            }
            return new string(output[..n]);
        }

        if (fractionLength > 0)
        {
            output[n++] = '.';
            output[n++] = fraction[0];
            output[n++] = fractionLength > 1 ? fraction[1] : '0';
        }
        return string.Concat(output[..n], companyUnitLst[index]);
    }

    static bool IsTenToTheTwelfth(ReadOnlySpan<char> digits)
    {
        if (digits[0] != '1') return false;
        return !digits[1..KeptDigits].ContainsAnyExcept('0');
    }

    /// <summary>The amount in thousands, grouped with ",", cut to <paramref name="needUnitNum"/> groups plus a suffix when longer.</summary>
    public static string getUnitSpaceString(BigInteger bigNum, int needUnitNum)
    {
        string t = (bigNum / 1000).ToString(CultureInfo.InvariantCulture);
        int groups = (t.Length + 2) / 3;
        int k = groups - needUnitNum;
        if (k > 0 && k < companyUnitLst.Count)
        {
            t = t[..(t.Length - 3 * k)];
            return tmpStr = InsertThousandsSeparators(t, needUnitNum - 1) + companyUnitLst[k];
        }
        if (t.Length > 3) t = InsertThousandsSeparators(t, groups - 1);
        return tmpStr = t;
    }

    static string InsertThousandsSeparators(string digits, int separators)
    {
        var text = new StringBuilder(digits);
        for (int i = 1; i <= separators; i++)
        {
            int at = digits.Length - 3 * i;
            if (at <= 0) break;
            text.Insert(at, ',');
        }
        return text.ToString();
    }
}
