namespace Engine;

/// <summary>
/// Characters the game may show beyond ASCII and its text tables (labels written in code). The window backend
/// loads a glyph for each when it opens, so register before the window opens; later additions reach only a
/// backend that is opened afterwards.
/// </summary>
public static class FontGlyphs
{
    static readonly object gate = new();
    static readonly HashSet<int> codepoints = new();

    /// <summary>Registers every character of <paramref name="text"/> (surrogate pairs as one character).</summary>
    public static void Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (gate)
        {
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32) codepoints.Add(rune.Value);
        }
    }

    /// <summary>The registered characters, in no particular order.</summary>
    public static int[] Snapshot()
    {
        lock (gate) return codepoints.ToArray();
    }

    public static void Clear()
    {
        lock (gate) codepoints.Clear();
    }
}
