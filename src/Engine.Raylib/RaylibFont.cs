using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Loads the game's font into a raylib atlas and wraps it as a <see cref="FontAtlas"/>.</summary>
public sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and drawn scaled; bigger atlases cost load time and memory.</summary>
    public const int DefaultBaseSize = 48;

    Font font;
    readonly bool owned;

    RaylibFont(Font font, bool owned, FontAtlas atlas, string description)
    {
        this.font = font;
        this.owned = owned;
        Atlas = atlas;
        Description = description;
    }

    public FontAtlas Atlas { get; }

    /// <summary>What was loaded, for the log.</summary>
    public string Description { get; }

    /// <summary>
    /// The Chinese-capable font <paramref name="locator"/> finds with <paramref name="codepoints"/>, else raylib's
    /// built-in Latin font with one warning. Needs an open window.
    /// </summary>
    public static RaylibFont Load(FontFileLocator locator, string baseDirectory, int[] codepoints, int baseSize = DefaultBaseSize)
    {
        baseSize = Math.Clamp(baseSize, 8, DefaultBaseSize);
        var found = locator.Locate(baseDirectory);
        if (found is { } f)
        {
            var loaded = LoadFile(f, baseSize, codepoints);
            var defaultId = RL.GetFontDefault().Texture.Id;
            if (loaded.Texture.Id != 0 && loaded.Texture.Id != defaultId && loaded.GlyphCount > 0)
            {
                // Mipmaps keep small text smooth: labels are drawn well below the atlas size.
                RL.GenTextureMipmaps(ref loaded.Texture);
                RL.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                RL.SetTextureWrap(loaded.Texture, TextureWrap.Clamp);
                var face = f.Face > 0 ? $" face {f.Face}" : "";
                var description = $"\"{f.Path}\"{face} ({f.Origin}), {loaded.GlyphCount} glyphs at {baseSize} px";
                return new RaylibFont(loaded, owned: true, Wrap(loaded, 0f, reportMissing: true), description);
            }
            Log.Warning($"Font \"{f.Path}\" could not be loaded; falling back to the built-in font.");
        }
        else
        {
            Log.Warning($"No font with Chinese glyphs was found (neither {FontFileLocator.BundledRelativePath} beside the program nor one through fontconfig): Chinese text will draw as '?'. Rebuild with npm reachable, or install a Chinese font (e.g. fonts-noto-cjk).");
        }
        var builtIn = RL.GetFontDefault();
        RL.SetTextureFilter(builtIn.Texture, TextureFilter.Point);
        // raylib spaces its bitmap font by a tenth of the size.
        return new RaylibFont(builtIn, owned: false, Wrap(builtIn, 0.1f, reportMissing: false), "raylib's built-in font");
    }

    // raylib warns about every glyph taller than the size asked for; that is how such fonts are drawn, not a fault.
    static Font LoadFile(FontSource source, int baseSize, int[] codepoints)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return LoadFace(source, baseSize, codepoints);
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    // Collections go through memory as the one face fontconfig named; plain files load directly.
    static Font LoadFace(FontSource source, int baseSize, int[] codepoints)
    {
        var ext = Path.GetExtension(source.Path).ToLowerInvariant();
        if (ext is not (".ttc" or ".otc")) return RL.LoadFontEx(source.Path, baseSize, codepoints, codepoints.Length);
        byte[] data;
        try { data = File.ReadAllBytes(source.Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font \"{source.Path}\" could not be read: {e.Message}");
            return RL.GetFontDefault();
        }
        var face = FontCollection.ExtractFace(data, source.Face);
        if (face is null) return RL.GetFontDefault();
        return RL.LoadFontFromMemory(FontCollection.FileType(face), face, baseSize, codepoints, codepoints.Length);
    }

    static FontAtlas Wrap(Font font, float spacingEm, bool reportMissing)
    {
        var glyphs = new Dictionary<int, FontGlyph>(font.GlyphCount);
        var pad = (float)font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[info.Value] = new FontGlyph(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad,
                info.OffsetX - pad, info.OffsetY - pad, advance);
        }
        return new FontAtlas(font.BaseSize, font.Texture.Id, font.Texture.Width, font.Texture.Height, glyphs, spacingEm, reportMissing);
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0) RL.UnloadFont(font);
        font = default;
    }
}
