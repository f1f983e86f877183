namespace Art;

/// <summary>How paint meets what is already drawn.</summary>
public enum Blend : byte
{
    /// <summary>Paint over.</summary>
    Normal,
    /// <summary>Paint only where something is drawn already, keeping its alpha: shading and gloss on a body.</summary>
    Atop,
    /// <summary>Remove what is drawn, by the paint's alpha: holes.</summary>
    Erase,
}
