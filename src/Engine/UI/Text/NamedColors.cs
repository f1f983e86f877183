/*
 * Turns the value of a colour tag into a Color, either from a fixed table of names or from hex
 * digits after '#'. RichText enters through TryParse, where the first character picks the route:
 * names go to TryGet, digits through Nibble. Lookups work on character spans, so reading a tag
 * allocates no string, and malformed input is reported by returning false.
 */
namespace Engine;

/// <summary>The colour names rich-text tags accept, matched without regard to case.</summary>
public static class NamedColors
{
    static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>
    /// A view over byName keyed by spans. It must stay declared after byName, because static
    /// initialisers run in textual order and this one reads that field.
    /// </summary>
    static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> bySpan = byName.GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool TryGet(ReadOnlySpan<char> name, out Color color) => bySpan.TryGetValue(name, out color);

    /// <summary>Parses a colour name or "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.IsEmpty) return false;
        if (value[0] != '#') return TryGet(value, out color);
        var hex = value[1..];
        // Alpha starts at 255, so the three- and six-digit forms come out opaque; the longer forms
        // overwrite it.
        Span<byte> c = stackalloc byte[] { 0, 0, 0, 255 };
        switch (hex.Length)
        {
            case 3 or 4:
                for (var i = 0; i < hex.Length; i++)
                {
                    if (!Nibble(hex[i], out var n)) return false;
                    // A single digit counts as a doubled pair: n * 17 equals n * 16 + n, so 'f'
                    // gives 255 and '8' gives 136.
                    c[i] = (byte)(n * 17);
                }
                break;
            case 6 or 8:
                for (var i = 0; i < hex.Length / 2; i++)
                {
                    if (!Nibble(hex[2 * i], out var hi) || !Nibble(hex[2 * i + 1], out var lo)) return false;
                    c[i] = (byte)(hi * 16 + lo);
                }
                break;
            default:
                return false;
        }
        color = Color.FromBytes(c[0], c[1], c[2], c[3]);
        return true;
    }

    static bool Nibble(char ch, out int value)
    {
        value = ch switch
        {
            >= '0' and <= '9' => ch - '0',
            >= 'a' and <= 'f' => ch - 'a' + 10,
            >= 'A' and <= 'F' => ch - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }

    /// <summary>
    /// The byte casts keep the low eight bits of each shift: 0xFFA500 gives 255, 165, 0.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
