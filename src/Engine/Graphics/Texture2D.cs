namespace Engine;

/// <summary>
/// An RGBA image kept on the CPU. The window backend uploads it on first use and again whenever
/// <see cref="Version"/> changes; <see cref="DirtyRows"/> narrows that upload to the rows touched.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major, top row first.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Rows changed since the backend last took them (inclusive range), or null for none.</summary>
    public (int First, int Last)? DirtyRows { get; private set; }

    /// <summary>Bilinear filtering when drawn scaled; off for pixel-exact masks.</summary>
    public bool Smooth { get; set; } = true;

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => MarkRowsChanged(0, Height - 1);

    public void MarkRowsChanged(int first, int last)
    {
        first = Math.Clamp(first, 0, Height - 1);
        last = Math.Clamp(last, 0, Height - 1);
        if (DirtyRows is { } d) (first, last) = (Math.Min(first, d.First), Math.Max(last, d.Last));
        DirtyRows = (first, last);
        Version++;
    }

    /// <summary>The dirty rows, cleared: called by the backend when it uploads.</summary>
    public (int First, int Last)? TakeDirtyRows()
    {
        var rows = DirtyRows;
        DirtyRows = null;
        return rows;
    }
}
