namespace Engine.Raylib;

/// <summary>The window's size between runs, kept in the settings store.</summary>
public static class WindowSizeMemory
{
    public const string WidthKey = "Desktop.WindowWidth";
    public const string HeightKey = "Desktop.WindowHeight";
    public const int MinWidth = 180;
    public const int MinHeight = 320;
    public const int MaxSide = 16384;

    /// <summary>The remembered size, or null when none is stored or it is out of any sensible range.</summary>
    public static (int Width, int Height)? Load(ISettingsStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        var w = store.GetInt(WidthKey, 0);
        var h = store.GetInt(HeightKey, 0);
        return IsSensible(w, h) ? (w, h) : null;
    }

    public static void Save(ISettingsStore store, int width, int height)
    {
        if (!IsSensible(width, height)) return;
        store.Batch(() =>
        {
            store.SetInt(WidthKey, width);
            store.SetInt(HeightKey, height);
        });
    }

    public static bool IsSensible(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
}
