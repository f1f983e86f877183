/*
 * Feeds draw lists to the renderer and checks what reaches the graphics device, with no window or
 * GPU involved. Fake texture and render devices stand in for the real ones, and the render fake
 * records its calls in one ordered list. The constructor begins a frame and wipes that list, so a
 * test sees only what its own Render call caused. Tests then compare either the quads or the
 * material and scissor changes.
 */
namespace Engine.Raylib.Tests;

public class DrawListRendererTests
{
    /// <summary>
    /// Hands out id 7 for any texture, distinct from the white texture's 1, so a test can tell
    /// which one was drawn. With Fail set it returns 0, which the renderer must treat as no
    /// texture.
    /// </summary>
    sealed class FakeTextures : ITextureDevice
    {
        public bool Fail;
        public uint Create(Texture2D texture) => Fail ? 0u : 7u;
        public void UpdateRows(uint id, Texture2D texture, int firstRow, int lastRow) { }
        public void SetSmooth(uint id, Texture2D texture, bool smooth) { }
        public void Destroy(uint id) { }
    }

    /// <summary>
    /// Being a record it compares by value, so a whole call can be asserted at once. Only two
    /// opposite corners are kept, which is enough for upright rectangles.
    /// </summary>
    sealed record QuadCall(uint Texture, float U0, float V0, float U1, float V1, Vector2 TopLeft, Vector2 BottomRight, Color32 Color);

    sealed class FakeDevice : IRenderDevice
    {
        /// <summary>
        /// Quads are stored as records and state changes as strings, so the two views below can
        /// separate them by type while each keeps its call order.
        /// </summary>
        public readonly List<object> Calls = new();
        public uint WhiteTexture => 1;
        public void BeginFrame(PixelRect viewport, int framebufferHeight, Color32 bars) => Calls.Add($"begin {viewport}");
        public void Quad(uint texture, float u0, float v0, float u1, float v1, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color32 color) =>
            Calls.Add(new QuadCall(texture, u0, v0, u1, v1, tl, br, color));
        public void SetMaterial(Material? material) => Calls.Add($"material {material?.ShaderName ?? "plain"}");
        public void SetScissor(PixelRect? glBox) => Calls.Add(glBox is { } b ? $"scissor {b.X},{b.Y},{b.Width},{b.Height}" : "scissor off");

        public QuadCall[] Quads => Calls.OfType<QuadCall>().ToArray();
        public string[] States => Calls.OfType<string>().ToArray();
    }

    // A 10 px font in a 100 × 100 atlas: 'a' is a 6 × 8 box one pixel right of and two below the pen, advancing 7.
    static readonly FontAtlas Font = new(10, 9, 100, 100, new Dictionary<int, FontGlyph>
    {
        ['a'] = new(20, 30, 6, 8, 1, 2, 7),
        ['?'] = new(40, 30, 5, 8, 0, 2, 5),
        [' '] = new(0, 0, 0, 0, 0, 0, 3),
    });

    readonly FakeTextures gpu = new();
    readonly FakeDevice device = new();
    readonly DrawListRenderer renderer;
    readonly DrawList list = new();

    public DrawListRendererTests()
    {
        renderer = new DrawListRenderer(new TextureCache(gpu), device, Font);
        // A 900 × 800 window: the viewport sits 225 px in.
        renderer.BeginFrame(new PixelRect(225, 0, 450, 800), 800, Color.Black, Color.White);
        // Drops what BeginFrame recorded, since the state tests compare complete lists.
        device.Calls.Clear();
    }

    [Fact]
    public void Quads_map_their_source_pixels_to_texture_coordinates()
    {
        var tex = new Texture2D(64, 32);
        list.AddRect(null, default, new Rect(1, 2, 3, 4), Color.Red);
        list.AddRect(tex, new Rect(16, 8, 32, 16), new Rect(0, 0, 10, 10), Color.White);
        list.AddRect(tex, default, new Rect(0, 0, 10, 10), Color.White); // no source: the whole texture
        renderer.Render(list);

        var q = device.Quads;
        // Without a texture the quad uses the white texture over its full range, so the vertex
        // colour alone shows. The rectangle at (1, 2) sized 3 × 4 ends at (4, 6).
        Assert.Equal(new QuadCall(1, 0, 0, 1, 1, new Vector2(1, 2), new Vector2(4, 6), new Color32(255, 0, 0)), q[0]);
        // Source pixels divide by the texture size: 16/64 and 8/32 give 0.25, 48/64 and 24/32 give
        // 0.75.
        Assert.Equal((7u, 0.25f, 0.25f, 0.75f, 0.75f), (q[1].Texture, q[1].U0, q[1].V0, q[1].U1, q[1].V1));
        Assert.Equal((0f, 0f, 1f, 1f), (q[2].U0, q[2].V0, q[2].U1, q[2].V1));
    }

    [Fact]
    public void A_texture_the_gpu_refused_is_skipped_not_drawn_white()
    {
        gpu.Fail = true;
        list.AddRect(new Texture2D(4, 4), default, new Rect(0, 0, 10, 10), Color.White);
        renderer.Render(list);
        // Falling back to the white texture here would paint a solid block where the image
        // belongs.
        Assert.Empty(device.Quads);
    }

    [Fact]
    public void Text_places_each_glyph_from_the_pen_scaled_from_the_atlas_size()
    {
        list.AddText("a a\na", new Vector2(10.4f, 20.6f), 20f, Color.White);
        renderer.Render(list);

        var q = device.Quads;
        Assert.Equal(3, q.Length); // the space advances but draws nothing
        // Origin snapped to (10, 21); at 20 px every atlas pixel is two.
        Assert.Equal(new Vector2(12, 25), q[0].TopLeft);
        // The pen offset (1, 2) doubles to (2, 4), giving (12, 25); the 6 × 8 box doubles to 12 ×
        // 16, ending at (24, 41).
        Assert.Equal(new Vector2(24, 41), q[0].BottomRight);
        // Texture coordinates ignore the text size: the box 20..26 by 30..38 is divided by the 100
        // px atlas.
        Assert.Equal((0.2f, 0.3f, 0.26f, 0.38f), (q[0].U0, q[0].V0, q[0].U1, q[0].V1));
        // The pen has passed 'a' (7) and the space (3), doubled to 20 px.
        Assert.Equal(new Vector2(12 + 2 * (7 + 3), 25), q[1].TopLeft);
        // After the newline: back to the left edge, one line height (1.2 em) down.
        Assert.Equal(new Vector2(12, 25 + 24), q[2].TopLeft);
    }

    [Fact]
    public void Unknown_characters_draw_as_question_marks()
    {
        list.AddText("龍", Vector2.Zero, 10f, Color.White);
        renderer.Render(list);
        // The '?' box starts at atlas column 40 of 100, hence 0.4.
        Assert.Equal(0.4f, Assert.Single(device.Quads).U0);
    }

    [Fact]
    public void Clips_nest_by_intersection_and_pop_back_to_the_outer_one()
    {
        list.PushClip(new Rect(10, 100, 200, 300));
        list.PushClip(new Rect(100, 50, 500, 100));   // pokes out of the outer clip and the viewport
        list.PopClip();
        list.PopClip();
        list.PopClip();                                // unmatched: ignored
        renderer.Render(list);

        // The outer clip starts at 225 + 10 = 235 and its bottom is 800 - (100 + 300) = 400. The
        // first pop must send that box again, the second turns clipping off, and the third must
        // add no call.
        Assert.Equal(
        [
            "scissor 235,400,200,300",  // GL boxes count from the window's bottom and include the bar
            "scissor 325,650,110,50",   // rows 100..150 of the viewport (650 up from the bottom), columns 100..210
            "scissor 235,400,200,300",
            "scissor off",
        ], device.States.Where(s => s.StartsWith("scissor", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clip_left_open_is_closed_at_the_end_of_the_list()
    {
        list.PushClip(new Rect(0, 0, 10, 10));
        renderer.Render(list);
        // Otherwise the clip would still be in force for whatever is drawn after this list.
        Assert.Equal("scissor off", device.States[^1]);
    }

    [Fact]
    public void Materials_switch_only_when_they_change_and_end_plain()
    {
        var grey = new Material(ShaderLibrary.GreyName);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White, grey);
        list.AddText("a", Vector2.Zero, 10f, Color.White, grey);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White, grey);
        renderer.Render(list);
        // Five items cause three switches: the grey rectangle and grey text share one, as do the
        // two plain rectangles. The last entry is the reset at the end of the list.
        Assert.Equal(["material Sprites/ImageGrey", "material plain", "material Sprites/ImageGrey", "material plain"], device.States);
    }

    [Fact]
    public void Two_materials_of_one_shader_each_reach_the_device_so_their_own_values_draw()
    {
        var near = new Material(Shader.GuideMask);
        var far = new Material(Shader.GuideMask);
        near.SetFloat(Material.HoleRadiusProperty, 40);
        far.SetFloat(Material.HoleRadiusProperty, 90);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White, near);
        list.AddRect(null, default, new Rect(0, 0, 1, 1), Color.White, far);
        renderer.Render(list);
        // The comparison has to be by material, not by shader name; otherwise the second rectangle
        // would be drawn with the first one's radius of 40 instead of 90.
        Assert.Equal(["material UI/GuideMask", "material UI/GuideMask", "material plain"], device.States);
    }
}
