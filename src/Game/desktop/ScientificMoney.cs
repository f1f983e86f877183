/// <summary>
/// The scientific form of a money amount for players who like it: one digit, two truncated decimals and the power of
/// ten (1.23e15). Decimals follow the unit form's rule, so 1000 reads 1e3 and 1200 reads 1.20e3; below a thousand the
/// amount shows bare, as it does with units.
/// </summary>
public static class ScientificMoney
{
    /// <summary>Every money label uses the scientific form instead of the unit suffixes.</summary>
    public static bool On;

    /// <summary>Formats the decimal text of an amount (digits with an optional leading "-").</summary>
    public static string Format(ReadOnlySpan<char> text)
    {
        bool negative = text[0] == '-';
        ReadOnlySpan<char> digits = negative ? text[1..] : text;
        if (digits.Length < 4) return new string(text);

        Span<char> output = stackalloc char[32];
        int n = 0;
        if (negative) output[n++] = '-';
        output[n++] = digits[0];
        int fraction = 3;
        while (fraction > 0 && digits[fraction] == '0') fraction--;
        if (fraction > 0)
        {
            output[n++] = '.';
            output[n++] = digits[1];
            output[n++] = fraction > 1 ? digits[2] : '0';
        }
        output[n++] = 'e';
        (digits.Length - 1).TryFormat(output[n..], out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        return new string(output[..(n + written)]);
    }
}
