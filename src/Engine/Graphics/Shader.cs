namespace Engine;

/// <summary>
/// A shader by name. The window backend owns the programs; the interface and game only name them, and a name
/// the backend does not know draws like the default.
/// </summary>
public sealed class Shader
{
    /// <summary>Draws its image or text in grey (luminance), keeping alpha: the greyed-out look of locked items.</summary>
    public const string ImageGrey = "Sprites/ImageGrey";

    /// <summary>A lit surface: the main texture (tiled) times the colour, with gloss.</summary>
    public const string Lit = "Lit";

    /// <summary>A car's lit paint with the dirt over it and the foam of its paint mask on top.</summary>
    public const string CarPaint = "Car";

    /// <summary>Darkens what it covers in its colour except a soft-edged circle: the spotlight of a guide. The
    /// quad's texture coordinates must span the mask (an image without a sprite), which fills its canvas; the hole
    /// is <see cref="Material.HoleCenterProperty"/> and <see cref="Material.HoleRadiusProperty"/> in canvas units,
    /// the mask's size <see cref="Material.MaskSizeProperty"/>.</summary>
    public const string GuideMask = "UI/GuideMask";

    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);

    Shader(string name) { Name = name; }

    public string Name { get; }

    /// <summary>The shader of that name (one instance per name), or null for an empty name.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var shader)) byName[name] = shader = new Shader(name);
            return shader;
        }
    }

    public override string ToString() => Name;
}
