namespace Engine.Raylib;

/// <summary>
/// Whether a window can be asked for at all. raylib crashes the process when its window system cannot start,
/// so the one case we can see coming, no display named in the environment, is caught before it.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when one may.</summary>
    public static string? Problem(Func<string, string?>? getEnv = null, bool? unixDesktop = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var needsDisplay = unixDesktop ?? (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
        if (!needsDisplay) return null;
        if (!string.IsNullOrEmpty(getEnv("DISPLAY")) || !string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))) return null;
        return "No display to open the window on (DISPLAY is not set). Run under a desktop session or xvfb-run -a, or pass --headless.";
    }
}
