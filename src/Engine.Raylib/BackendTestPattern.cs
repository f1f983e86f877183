using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A draw list that exercises everything the backend draws: plain, textured, rotated and nine-slice quads, a texture
/// whose rows change every frame, the grey material, the spotlight mask with its hole, a clip rectangle, and Chinese
/// and English text. The `backend`
/// demo shows it and the interface benchmark times it.
/// </summary>
public sealed class BackendTestPattern
{
    public const string Title = "WashAndSell 后端测试 draw list";
    public const string Chinese = "洗车赚钱！恭喜获得金币，确定 / 取消";
    public const string English = "The quick brown fox jumps over the lazy dog 0123456789";

    readonly Texture2D checker;
    readonly Texture2D panel;
    readonly Texture2D wave;
    readonly Material grey = new(ShaderLibrary.GreyName);
    readonly Material spotlight = new(ShaderLibrary.GuideMaskName);
    readonly string[] numbers;

    public BackendTestPattern(int quads = 240, int texts = 60)
    {
        Quads = quads;
        Texts = texts;
        checker = MakeChecker();
        panel = MakePanel();
        wave = new Texture2D(64, 64, "pattern-wave");
        numbers = Enumerable.Range(0, Math.Max(1, texts)).Select(i => $"行 {i:00} row ¥{i * 1234.5:0.0}K").ToArray();
        // Hole and size in reference units, as a canvas gives them; the pulse changes the radius every frame.
        spotlight.SetVector(Material.MaskSizeProperty, new Vector4(MaskedPanel.Width, MaskedPanel.Height, 0, 0));
        spotlight.SetVector(Material.HoleCenterProperty, new Vector4(HoleCentre.X - MaskedPanel.Center.X, MaskedPanel.Center.Y - HoleCentre.Y, 0, 0));
    }

    /// <summary>Where the coloured panel and its greyed copy are, on the 720 × 1280 reference (y down).</summary>
    public static readonly Rect ColourPanel = new(400, 110, 290, 180);
    public static readonly Rect GreyPanel = new(400, 310, 290, 110);

    /// <summary>A panel under the spotlight mask, and the centre of the mask's hole in it (720 × 1280 reference, y down).</summary>
    public static readonly Rect MaskedPanel = new(30, 970, 660, 280);
    public static readonly Vector2 HoleCentre = new(180, 1110);
    public const float HoleRadius = 100f;

    public int Quads { get; }
    public int Texts { get; }

    /// <summary>Every character the pattern draws, to register with <see cref="FontGlyphs"/> before the window opens.</summary>
    public static string Glyphs => Title + Chinese + English + "行 row ¥K.0123456789 灰色 grey";

    public DrawList List { get; } = new();

    public DrawList Build(float width, float height, float time)
    {
        var list = List;
        list.Clear();
        var s = width / 720f; // laid out on the 720 × 1280 reference

        // Backdrop bands.
        for (var i = 0; i < 8; i++)
            list.AddRect(null, default, new Rect(0, i * height / 8, width, height / 8 + 1), Color.Lerp(new Color(0.35f, 0.75f, 0.95f), new Color(0.98f, 0.85f, 0.55f), i / 7f));

        // A field of small tiles, some of them turning.
        var cols = 20;
        var tile = width / cols;
        for (var i = 0; i < Quads; i++)
        {
            var cx = (i % cols + 0.5f) * tile;
            var cy = height * 0.42f + (i / cols) * tile * 0.9f;
            var half = tile * 0.38f;
            var angle = (i % 3 == 0) ? time * 1.5f + i : 0f;
            var hue = (i * 0.61803f) % 1f;
            var colour = new Color(0.5f + 0.5f * MathF.Sin(hue * 6.28f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 4.2f), 0.9f);
            Rotated(list, i % 4 == 0 ? checker : null, new Vector2(cx, cy), half, angle, colour);
        }

        // Textured, rotated and nine-slice pieces, then the same panel greyed.
        list.AddRect(checker, new Rect(0, 0, checker.Width, checker.Height), new Rect(30 * s, 120 * s, 160 * s, 160 * s), Color.White);
        Rotated(list, checker, new Vector2(300 * s, 200 * s), 70 * s, time, Color.White);
        NineSlice(list, panel, Scaled(ColourPanel, s), 16, Color.White, null);
        NineSlice(list, panel, Scaled(GreyPanel, s), 16, Color.White, grey);
        list.AddRect(checker, default, new Rect(30 * s, 300 * s, 110 * s, 110 * s), Color.White, grey);

        // The spotlight: the panel darkened except a circle whose edge breathes.
        NineSlice(list, panel, Scaled(MaskedPanel, s), 16, Color.White, null);
        spotlight.SetFloat(Material.HoleRadiusProperty, HoleRadius + 6f * MathF.Sin(time * 4f));
        list.AddRect(null, default, Scaled(MaskedPanel, s), new Color(0.04f, 0.05f, 0.14f, 0.85f), spotlight);

        // A texture whose rows change every frame: only those rows go up again.
        var row = (int)(time * 30) % wave.Height;
        for (var x = 0; x < wave.Width; x++) wave[x, row] = new Color32((byte)(x * 4), (byte)(255 - row * 4), 200);
        wave.MarkRowsChanged(row, row);
        list.AddRect(wave, default, new Rect(160 * s, 300 * s, 110 * s, 110 * s), Color.White);

        // Text: a title, Chinese and English lines, then many small runs inside a clip that scrolls.
        list.AddText(Title, new Vector2(24 * s, 24 * s), 44 * s, Color.White);
        list.AddText(Chinese, new Vector2(24 * s, 440 * s), 36 * s, new Color(0.15f, 0.15f, 0.3f));
        list.AddText(English, new Vector2(24 * s, 490 * s), 26 * s, new Color(0.1f, 0.1f, 0.1f));
        list.AddText("<color=red>-1.23K</color> 灰色 grey", new Vector2(300 * s, 330 * s), 30 * s, Color.White, grey);

        var clip = new Rect(24 * s, 540 * s, 672 * s, 160 * s);
        list.AddRect(null, default, clip, new Color(0f, 0f, 0f, 0.35f));
        list.PushClip(clip);
        var scroll = (time * 40f * s) % (Texts * 26f * s);
        for (var i = 0; i < Texts; i++)
            list.AddText(numbers[i], new Vector2(clip.X + 12 * s + (i % 3) * 220 * s, clip.Y + (i / 3) * 40f * s - scroll * 0.5f), 22 * s, Color.White);
        list.PopClip();
        return list;
    }

    static Rect Scaled(Rect r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);

    static void Rotated(DrawList list, Texture2D? texture, Vector2 centre, float half, float angle, Color colour)
    {
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos) * half;
        var src = texture is null ? default : new Rect(0, 0, texture.Width, texture.Height);
        list.AddQuad(texture, src, Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), colour);
    }

    // The pieces a nine-slice image turns into: plain quads, corners unscaled.
    static void NineSlice(DrawList list, Texture2D texture, Rect dest, float border, Color colour, Material? material)
    {
        Span<float> sx = [0, border, texture.Width - border, texture.Width];
        Span<float> sy = [0, border, texture.Height - border, texture.Height];
        Span<float> dx = [dest.X, dest.X + border, dest.XMax - border, dest.XMax];
        Span<float> dy = [dest.Y, dest.Y + border, dest.YMax - border, dest.YMax];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                list.AddRect(texture, new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                    new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]), colour, material);
    }

    static Texture2D MakeChecker()
    {
        var t = new Texture2D(64, 64, "pattern-checker");
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                t[x, y] = ((x / 8 + y / 8) % 2 == 0) ? new Color32(240, 90, 70) : new Color32(255, 240, 200);
        t.MarkChanged();
        return t;
    }

    static Texture2D MakePanel()
    {
        var t = new Texture2D(48, 48, "pattern-panel");
        for (var y = 0; y < 48; y++)
            for (var x = 0; x < 48; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(47 - x, 47 - y));
                var c = edge < 3 ? new Color32(30, 90, 160) : edge < 8 ? new Color32(80, 170, 240) : new Color32((byte)(200 - y), 235, 255);
                // Round the outer corners.
                var dx = Math.Max(0, Math.Max(8 - x, x - 39));
                var dy = Math.Max(0, Math.Max(8 - y, y - 39));
                if (dx * dx + dy * dy > 64) c = new Color32(0, 0, 0, 0);
                t[x, y] = c;
            }
        t.MarkChanged();
        return t;
    }
}
