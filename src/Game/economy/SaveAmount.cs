using System.Globalization;

/// <summary>Money in a save: decimal digits with an optional leading "-", nothing else.</summary>
internal static class SaveAmount
{
    /// <summary>
    /// Far beyond any amount play can reach (each garage only doubles the price), and short enough to turn into
    /// text every frame: a million digits took seconds for each money label.
    /// </summary>
    public const int MaxDigits = 10_000;

    public static BigInteger Parse(string? text, string key)
    {
        if (!IsDecimalDigits(text)) throw new FormatException("\"" + key + "\" is not an amount: " + LogQuote.Of(text, 40));
        int digits = text!.Length - (text[0] == '-' ? 1 : 0);
        if (digits > MaxDigits) throw new FormatException("\"" + key + "\" has " + digits + " digits; an amount has at most " + MaxDigits);
        return BigInteger.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public static string Format(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    static bool IsDecimalDigits(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> digits = text[0] == '-' ? text.AsSpan(1) : text.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }
}
