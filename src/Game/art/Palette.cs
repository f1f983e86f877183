namespace Art;

/// <summary>
/// The game's colours. Everything is drawn from these few hues so the screens hang together:
/// saturated candy tones on warm cream panels, outlined in one deep navy ink.
/// </summary>
public static class Palette
{
    public static readonly Tone Green = Tone.From("#8BF06A", "#4CD137", "#2FA52A", "#1E7A24");
    public static readonly Tone Blue = Tone.From("#7FD0FF", "#3DA5FF", "#2477E0", "#1A55A8");
    public static readonly Tone Orange = Tone.From("#FFD36B", "#FFA928", "#FF7F11", "#C2560A");
    public static readonly Tone Red = Tone.From("#FF9C9C", "#FF5C6C", "#E02F4E", "#A11C3A");
    public static readonly Tone Purple = Tone.From("#D9A8FF", "#A970FF", "#7B45E8", "#5128B0");
    public static readonly Tone Gold = Tone.From("#FFF2A0", "#FFD23F", "#F5A70A", "#B87400");
    public static readonly Tone Teal = Tone.From("#8CF5E4", "#2FD6C0", "#16A99A", "#0E7A70");
    public static readonly Tone Pink = Tone.From("#FFC2E2", "#FF7EB9", "#E8559A", "#B0336F");
    /// <summary>Disabled: a cool blue-grey, never flat.</summary>
    public static readonly Tone Disabled = Tone.From("#E3E8F0", "#B9C2D0", "#96A0B2", "#6C768A");
    /// <summary>Not affordable yet: a dusky blue-violet, quieter than the rest but still a colour.</summary>
    public static readonly Tone Slate = Tone.From("#C4CAF0", "#979ED6", "#7179B5", "#4D528C");

    public static readonly Color Ink = Hex("#24305E");
    public static readonly Color InkSoft = Hex("#3E4C80");
    public static readonly Color Cream = Hex("#FFF9EC");
    public static readonly Color CreamShade = Hex("#F3E6CC");
    public static readonly Color Paper = Hex("#FFFFFF");
    public static readonly Color Shadow = new(0.08f, 0.10f, 0.25f, 0.35f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        string s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException("expected #RRGGBB or #RRGGBBAA: " + hex);
        byte Part(int i) => byte.Parse(s.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return Color.FromBytes(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : (byte)255);
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Alpha(Color c, float a) => c.WithAlpha(c.A * a);

    /// <summary>Lighter (amount &gt; 0, towards white) or darker (amount &lt; 0, towards a deep blue, not black).</summary>
    public static Color Shade(Color c, float amount)
        => amount >= 0 ? Color.Lerp(c, new Color(1, 1, 1, c.A), amount) : Color.Lerp(c, new Color(0.06f, 0.05f, 0.16f, c.A), -amount);
}
