namespace Engine.Raylib;

/// <summary>How the desktop window starts and when it stops.</summary>
public sealed class RaylibHostOptions
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    public string Title { get; set; } = "WashAndSell";

    /// <summary>A size asked for on the command line; it wins over the remembered one and is not remembered itself.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>Read the size of the last run from the settings store at start, store it at exit.</summary>
    public bool RememberWindowSize { get; set; } = true;

    /// <summary>Stop after this many frames, as a player closing the window would; 0 runs until closed.</summary>
    public int MaxFrames { get; set; }

    /// <summary>PNG written from the last frame drawn.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Where F12 screenshots go: the data folder (they land in its screenshots/).</summary>
    public string? DataFolder { get; set; }

    /// <summary>Folder of the text tables whose characters the font must hold.</summary>
    public string? TableFolder { get; set; }

    /// <summary>No frame-rate cap at all, for benchmarks.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Colour of the bars beside or above the letterboxed viewport.</summary>
    public Color BarColor { get; set; } = Color.Black;

    /// <summary>The real mouse is not reported: a driver plays through injected pointer input.</summary>
    public bool IgnoreMouse { get; set; }

    /// <summary>Colour of the viewport behind everything drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.18f, 0.2f, 0.26f);
}
