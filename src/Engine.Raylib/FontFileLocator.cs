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

    /// <summary>The font file to load, its face (for collections) and where it came from; null when no Chinese-capable font exists.</summary>
    public FontSource? Locate(string baseDirectory)
    {
        var bundled = Path.Combine(baseDirectory, BundledRelativePath);
        if (fileExists(bundled)) return new FontSource(bundled, 0, "bundled");
        foreach (var candidate in FontconfigCandidates(queryFontconfig()))
            if (fileExists(candidate.Path)) return candidate;
        return null;
    }

    /// <summary>
    /// fc-match always answers with its best match, even one without a single Chinese glyph, so each candidate
    /// of the sorted list ("file|face|langs" lines) must list Chinese among its languages and be a font file
    /// we can load (.ttf, .otf, or a face of a .ttc/.otc collection).
    /// </summary>
    public static IEnumerable<FontSource> FontconfigCandidates(string? output)
    {
        if (string.IsNullOrEmpty(output)) yield break;
        foreach (var raw in output.Split('\n'))
        {
            var fields = raw.Trim().Split('|');
            if (fields.Length < 3 || fields[0].Length == 0) continue;
            if (!int.TryParse(fields[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var face)) continue;
            if (!fields.Skip(2).Any(IsSimplifiedChinese)) continue;
            var ext = Path.GetExtension(fields[0]).ToLowerInvariant();
            if (ext is ".ttf" or ".otf" or ".ttc" or ".otc") yield return new FontSource(fields[0], face, "fontconfig");
        }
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
            foreach (var a in new[] { "-s", "-f", "%{file}|%{index}|%{lang}\\n", ":lang=zh-cn" }) info.ArgumentList.Add(a);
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
