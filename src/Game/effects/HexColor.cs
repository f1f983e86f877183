/*
 * Converts colours to eight hex digits and back, two digits per channel. HexToColor runs the
 * pattern check before it slices, and malformed or null text is logged and gives white.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace CommonWorkFlow;

/// <summary>Colours to and from eight hex digits, red, green, blue, alpha.</summary>
public static partial class HexColor
{
    [GeneratedRegex("^[0-9A-FA-Fa-f]{8}$")]
    private static partial Regex Pattern();

    public static string ColorToHex(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}", ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color HexToColor(string hex)
    {
        if (!IsHexColor(hex))
        {
            Log.Error("填写的颜色格式错误   " + hex);
            return Color.White;
        }
        // Reads the two digits starting at the given offset, so in "FF800040" offset 2 yields
        // 0x80, which is 128.
        byte Channel(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Color.FromBytes(Channel(0), Channel(2), Channel(4), Channel(6));
    }

    public static bool IsHexColor(string? s) => s is not null && Pattern().IsMatch(s);

    /// <summary>
    /// Scales a 0 to 1 channel to 0 to 255; halves round to the even number, so 0.5 becomes 127.5,
    /// then 128, written as "80".
    /// </summary>
    static int ToByte(float channel) => (int)Math.Round(channel * 255f, MidpointRounding.ToEven);
}
