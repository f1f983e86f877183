using System.Globalization;

/// <summary>Money in a save: decimal digits with an optional leading "-", nothing else.</summary>
internal static class SaveAmount
{
    public static BigInteger Parse(string? text, string key)
    {
        if (!IsDecimalDigits(text)) throw new FormatException("\"" + key + "\" is not an amount: " + Shorten(text));
        return BigInteger.Parse(text!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public static string Format(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    static bool IsDecimalDigits(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> digits = text[0] == '-' ? text.AsSpan(1) : text.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
    }

    static string Shorten(string? text) => text == null ? "none" : text.Length <= 40 ? "\"" + text + "\"" : "\"" + text[..40] + "…\"";
}
