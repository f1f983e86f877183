using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> into the letterboxed viewport through raylib's batched quads, in order. Knows
/// quads, text runs, clip rectangles and materials; nothing of widgets. Steady frames allocate nothing.
/// </summary>
public sealed class DrawListRenderer
{
    readonly TextureCache textures;
    readonly ShaderLibrary shaders;
    readonly List<PixelRect> clips = new(8);
    FontAtlas font;
    PixelRect viewport;
    int framebufferHeight;
    uint activeShader;

    public DrawListRenderer(TextureCache textures, ShaderLibrary shaders, FontAtlas font)
    {
        this.textures = textures;
        this.shaders = shaders;
        this.font = font;
    }

    public FontAtlas Font { get => font; set => font = value; }

    /// <summary>Clears the window to <paramref name="bars"/>, maps drawing to <paramref name="viewportRect"/> (window pixels,
    /// y down) and fills it with <paramref name="background"/>. Drawing coordinates are then the viewport's pixels.</summary>
    public void BeginFrame(PixelRect viewportRect, int windowPixelHeight, Color bars, Color background)
    {
        viewport = viewportRect;
        framebufferHeight = windowPixelHeight;
        RL.ClearBackground(ToRaylib(Color32.From(bars)));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, framebufferHeight - viewport.Bottom, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, viewport.Width, viewport.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var size = new Vector2(viewport.Width, viewport.Height);
        Quad(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, Vector2.Zero, new Vector2(size.X, 0), size, new Vector2(0, size.Y), Color32.From(background));
    }

    public void Render(DrawList list)
    {
        var commands = list.Commands;
        var count = commands.Count;
        for (var i = 0; i < count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    UseShader(c.Material);
                    DrawQuad(in c);
                    break;
                case DrawCommandKind.Text:
                    UseShader(c.Material);
                    DrawText(in c);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(c.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
            }
        }
        // A list that forgot a pop or ended inside a material must not leak into the next frame.
        UseShader(null);
        if (clips.Count > 0)
        {
            clips.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    void DrawQuad(in DrawCommand c)
    {
        var color = Color32.From(c.Color);
        if (c.Texture is null)
        {
            Quad(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, color);
            return;
        }
        var id = textures.Resolve(c.Texture);
        if (id == 0) return;
        var src = c.Source;
        // An unset source means the whole texture.
        if (src.Width == 0f && src.Height == 0f) src = new Rect(0, 0, c.Texture.Width, c.Texture.Height);
        float w = c.Texture.Width, h = c.Texture.Height;
        Quad(id, src.X / w, src.Y / h, (src.X + src.Width) / w, (src.Y + src.Height) / h,
            c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, color);
    }

    void DrawText(in DrawCommand c)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || c.FontSize <= 0f) return;
        var atlas = font;
        var color = Color32.From(c.Color);
        var scale = c.FontSize / atlas.BaseSize;
        var spacing = atlas.SpacingEm * c.FontSize;
        float texW = atlas.TextureWidth, texH = atlas.TextureHeight;
        // Whole-pixel run origins keep the glyph edges from shimmering as layouts move by fractions.
        var left = MathF.Round(c.TopLeft.X);
        var pen = new Vector2(left, MathF.Round(c.TopLeft.Y));
        var i = 0;
        while (i < text.Length)
        {
            var cp = FontAtlas.NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                pen = new Vector2(left, pen.Y + atlas.LineHeight(c.FontSize));
                continue;
            }
            var g = atlas.Get(cp);
            if (!g.IsBlank && cp != ' ')
            {
                var tl = new Vector2(pen.X + g.OffsetX * scale, pen.Y + g.OffsetY * scale);
                var br = tl + new Vector2(g.SourceWidth * scale, g.SourceHeight * scale);
                Quad(atlas.TextureId, g.SourceX / texW, g.SourceY / texH, (g.SourceX + g.SourceWidth) / texW, (g.SourceY + g.SourceHeight) / texH,
                    tl, new Vector2(br.X, tl.Y), br, new Vector2(tl.X, br.Y), color);
            }
            pen.X += g.Advance * scale + spacing;
        }
    }

    static void Quad(uint texture, float u0, float v0, float u1, float v1, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color32 color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void UseShader(Material? material)
    {
        var shader = shaders.Find(material);
        var id = shader?.Id ?? 0u;
        if (id == activeShader) return;
        if (activeShader != 0) RL.EndShaderMode();
        if (shader is { } s) RL.BeginShaderMode(s);
        activeShader = id;
    }

    void PushClip(Rect clip)
    {
        var r = ClipMath.ToPixels(clip).Intersect(new PixelRect(0, 0, viewport.Width, viewport.Height));
        if (clips.Count > 0) r = r.Intersect(clips[^1]);
        clips.Add(r);
        ApplyScissor(r);
    }

    void PopClip()
    {
        if (clips.Count == 0) return; // an unmatched pop changes nothing
        clips.RemoveAt(clips.Count - 1);
        Rlgl.DrawRenderBatchActive();
        if (clips.Count == 0) Rlgl.DisableScissorTest();
        else ApplyScissor(clips[^1]);
    }

    void ApplyScissor(PixelRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var gl = ClipMath.ToGlScissor(r, viewport, framebufferHeight);
        Rlgl.Scissor(gl.X, gl.Y, gl.Width, gl.Height);
    }

    static Raylib_cs.Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
