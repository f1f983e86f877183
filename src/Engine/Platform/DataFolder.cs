using Engine.Hosting;

namespace Engine;

/// <summary>Where the player's settings, log and screenshots live.</summary>
public static class DataFolder
{
    public const string AppName = "WashAndSell";
    public const string OverrideOption = "--data-dir";

    /// <summary>Until the executable sets one: a folder under the temp folder.</summary>
    public static readonly string Default = Path.Combine(Path.GetTempPath(), AppName);

    /// <summary>The folder the current runtime uses, set by the executable at start; <see cref="Default"/> until then.</summary>
    public static string Current
    {
        get => EngineRuntime.CurrentOrNull?.DataFolder ?? Default;
        set => EngineRuntime.Current.DataFolder = value;
    }

    /// <summary>
    /// The override when given, else $XDG_DATA_HOME/WashAndSell, else ~/.local/share/WashAndSell.
    /// The folder is created when missing; when that fails the error is logged and the path is still
    /// returned, so the store and log fall back on their own and the game starts anyway.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, Func<string, string?> getEnv)
    {
        var dir = Path.GetFullPath(Choose(overrideDir, getEnv));
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Data folder \"{dir}\" could not be created: {e.Message}");
        }
        return dir;
    }

    static string Choose(string? overrideDir, Func<string, string?> getEnv)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return overrideDir;

        // Relative values are invalid for XDG variables and must be ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);

        // Not GetFolderPath(LocalApplicationData): it returns "" until that folder exists.
        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home)) home = Directory.GetCurrentDirectory();
        return Path.Combine(home, ".local", "share", AppName);
    }

    /// <summary>The value of "--data-dir DIR" or "--data-dir=DIR" in the command line, or null.</summary>
    public static string? ParseOverride(IReadOnlyList<string> args)
    {
        string? found = null;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == OverrideOption)
            {
                if (i + 1 < args.Count) found = args[++i];
            }
            else if (a.StartsWith(OverrideOption + "=", StringComparison.Ordinal))
            {
                found = a[(OverrideOption.Length + 1)..];
            }
        }
        return string.IsNullOrWhiteSpace(found) ? null : found;
    }
}
