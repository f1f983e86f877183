using System.Text;

namespace Engine.Raylib;

/// <summary>The characters the font atlas is built with: ASCII, the text tables, and what the game registered.</summary>
public static class GlyphSet
{
    /// <summary>Punctuation a Chinese label is likely to carry even when no table has it yet.</summary>
    const string CommonCjkPunctuation = "，。！？：；、“”‘’（）《》【】…—·￥％＋－";

    /// <summary>Sorted, distinct codepoints: printable ASCII, <see cref="CommonCjkPunctuation"/>, every character of the
    /// text files under <paramref name="tableFolder"/> (when it exists) and <paramref name="registered"/>.</summary>
    public static int[] Build(string? tableFolder, IEnumerable<int> registered)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        AddText(set, CommonCjkPunctuation);
        foreach (var cp in registered)
            if (cp >= 32 && Rune.IsValid(cp)) set.Add(cp);
        if (tableFolder != null && Directory.Exists(tableFolder))
        {
            foreach (var file in Directory.EnumerateFiles(tableFolder, "*", SearchOption.AllDirectories))
            {
                var ext = Path.GetExtension(file);
                if (!ext.Equals(".json", StringComparison.OrdinalIgnoreCase) && !ext.Equals(".txt", StringComparison.OrdinalIgnoreCase)) continue;
                try { AddText(set, File.ReadAllText(file)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Text table \"{file}\" could not be read for the font: {e.Message}");
                }
            }
        }
        return set.ToArray();
    }

    static void AddText(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && rune.Value != 0xFEFF) set.Add(rune.Value);
    }
}
