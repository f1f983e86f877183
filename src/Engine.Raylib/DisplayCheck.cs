namespace Engine.Raylib;

/// <summary>
/// Whether a window can be asked for at all. raylib crashes the process when its window system cannot start, so
/// the cases we can see coming, no display named in the environment or one that does not answer, are caught before it.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when one may.</summary>
    public static string? Problem(Func<string, string?>? getEnv = null, bool? unixDesktop = null, Func<string, string?>? openDisplay = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var needsDisplay = unixDesktop ?? (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
        if (!needsDisplay) return null;
        var display = getEnv("DISPLAY");
        if (!string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(display)) return Reason("DISPLAY is not set");
        return (openDisplay ?? X11Display.Problem)(display) is { } problem ? Reason(problem) : null;
    }

    static string Reason(string why) =>
        $"No display to open the window on ({why}). Run under a desktop session or xvfb-run -a, or pass --headless.";
}
