namespace Art;

/// <summary>One hue of the palette in four steps: highlight, face, shade and the darker edge/lip.</summary>
public readonly record struct Tone(Color Light, Color Base, Color Dark, Color Edge)
{
    public static Tone From(string light, string face, string dark, string edge)
        => new(Palette.Hex(light), Palette.Hex(face), Palette.Hex(dark), Palette.Hex(edge));
}
