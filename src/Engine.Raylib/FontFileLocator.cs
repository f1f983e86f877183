using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Finds a font that can draw Chinese: the one the build put beside the program, else a system font that
/// fontconfig says covers Chinese, else none (the caller falls back to raylib's own Latin font).
/// </summary>
public sealed class FontFileLocator
{
    public const string BundledRelativePath = "fonts/NotoSansHans-Regular.otf";

    readonly Func<string, bool> fileExists;
    readonly Func<string?> queryFontconfig;

    public FontFileLocator(Func<string, bool>? fileExists = null, Func<string?>? queryFontconfig = null)
    {
        this.fileExists = fileExists ?? File.Exists;
        this.queryFontconfig = queryFontconfig ?? RunFcMatch;
    }

    /// <summary>The font file to load and where it came from, or null when no Chinese-capable font exists.</summary>
    public (string Path, string Source)? Locate(string baseDirectory)
    {
        var bundled = Path.Combine(baseDirectory, BundledRelativePath);
        if (fileExists(bundled)) return (bundled, "bundled");
        var system = PickFontconfigCandidate(queryFontconfig());
        if (system != null && fileExists(system)) return (system, "fontconfig");
        return null;
    }

    /// <summary>
    /// fc-match always answers with its best match, even one without a single Chinese glyph, so each candidate
    /// of the sorted list ("file|langs" lines) must list Chinese among its languages, and be a file raylib opens
    /// (.ttf or .otf; collections it cannot).
    /// </summary>
    public static string? PickFontconfigCandidate(string? output)
    {
        if (string.IsNullOrEmpty(output)) return null;
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.Trim();
            var bar = line.IndexOf('|');
            if (bar <= 0) continue;
            var file = line[..bar];
            var langs = line[(bar + 1)..].Split('|', StringSplitOptions.RemoveEmptyEntries);
            if (!langs.Any(IsSimplifiedChinese)) continue;
            var ext = Path.GetExtension(file);
            if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)) return file;
        }
        return null;
    }

    static bool IsSimplifiedChinese(string lang) =>
        lang.Equals("zh-cn", StringComparison.OrdinalIgnoreCase) || lang.Equals("zh-sg", StringComparison.OrdinalIgnoreCase) || lang.Equals("zh", StringComparison.OrdinalIgnoreCase);

    static string? RunFcMatch()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "-s", "-f", "%{file}|%{lang}\\n", ":lang=zh-cn" }) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
