using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> into the letterboxed viewport, in order: quads, text runs laid out glyph by glyph
/// with the loaded font, clip rectangles and materials. Knows nothing of widgets. Steady frames allocate nothing.
/// </summary>
public sealed class DrawListRenderer
{
    readonly TextureCache textures;
    readonly IRenderDevice device;
    readonly List<PixelRect> clips = new(8);
    PixelRect viewport;
    int framebufferHeight;
    Material? material;
    bool materialSet;

    public DrawListRenderer(TextureCache textures, IRenderDevice device, FontAtlas font)
    {
        this.textures = textures;
        this.device = device;
        Font = font;
    }

    public FontAtlas Font { get; set; }

    /// <summary>Clears the window to <paramref name="bars"/>, maps drawing to <paramref name="viewportRect"/> (window pixels,
    /// y down) and fills it with <paramref name="background"/>. Drawing coordinates are then the viewport's pixels.</summary>
    public void BeginFrame(PixelRect viewportRect, int windowPixelHeight, Color bars, Color background)
    {
        viewport = viewportRect;
        framebufferHeight = windowPixelHeight;
        clips.Clear();
        device.BeginFrame(viewport, framebufferHeight, Color32.From(bars));
        var size = new Vector2(viewport.Width, viewport.Height);
        device.Quad(device.WhiteTexture, 0, 0, 1, 1, Vector2.Zero, new Vector2(size.X, 0), size, new Vector2(0, size.Y), Color32.From(background));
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
                    UseMaterial(c.Material);
                    DrawQuad(in c);
                    break;
                case DrawCommandKind.Text:
                    UseMaterial(c.Material);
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
        // A list that forgot a pop or ended inside a material must not leak into what is drawn next.
        UseMaterial(null);
        if (clips.Count > 0)
        {
            clips.Clear();
            device.SetScissor(null);
        }
    }

    void DrawQuad(in DrawCommand c)
    {
        var color = Color32.From(c.Color);
        if (c.Texture is null)
        {
            device.Quad(device.WhiteTexture, 0, 0, 1, 1, c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, color);
            return;
        }
        var id = textures.Resolve(c.Texture);
        if (id == 0) return;
        var src = c.Source;
        // An unset source means the whole texture.
        if (src.Width == 0f && src.Height == 0f) src = new Rect(0, 0, c.Texture.Width, c.Texture.Height);
        float w = c.Texture.Width, h = c.Texture.Height;
        if (c.HasSourceCorners)
        {
            var scale = new Vector2(1f / w, 1f / h);
            device.Quad(id, c.SourceTopLeft * scale, c.SourceTopRight * scale, c.SourceBottomRight * scale, c.SourceBottomLeft * scale,
                c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, color);
            return;
        }
        device.Quad(id, src.X / w, src.Y / h, (src.X + src.Width) / w, (src.Y + src.Height) / h,
            c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, color);
    }

    void DrawText(in DrawCommand c)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || !(c.FontSize > 0f)) return;
        var atlas = Font;
        var color = Color32.From(c.Color);
        var scale = c.FontSize / atlas.BaseSize;
        var spacing = atlas.SpacingEm * c.FontSize;
        float texW = atlas.TextureWidth, texH = atlas.TextureHeight;
        // Whole-pixel run origins keep glyph edges from shimmering as layouts move by fractions.
        var left = MathF.Round(c.TopLeft.X);
        var pen = new Vector2(left, MathF.Round(c.TopLeft.Y));
        // Turned text: glyphs are laid out unturned, then each corner is turned about the run's origin.
        var turned = c.Rotation != 0f;
        var origin = pen;
        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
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
                Vector2 tr = new(br.X, tl.Y), bl = new(tl.X, br.Y);
                if (turned)
                {
                    tl = Turn(tl, origin, sin, cos);
                    tr = Turn(tr, origin, sin, cos);
                    br = Turn(br, origin, sin, cos);
                    bl = Turn(bl, origin, sin, cos);
                }
                device.Quad(atlas.TextureId, g.SourceX / texW, g.SourceY / texH, (g.SourceX + g.SourceWidth) / texW, (g.SourceY + g.SourceHeight) / texH,
                    tl, tr, br, bl, color);
            }
            pen.X += g.Advance * scale + spacing;
        }
    }

    // Clockwise on screen: y grows downwards.
    static Vector2 Turn(Vector2 p, Vector2 origin, float sin, float cos)
    {
        var d = p - origin;
        return origin + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    void UseMaterial(Material? next)
    {
        if (materialSet && ReferenceEquals(next, material)) return;
        device.SetMaterial(next);
        material = next;
        materialSet = true;
    }

    void PushClip(Rect clip)
    {
        var r = ClipMath.ToPixels(clip).Intersect(new PixelRect(0, 0, viewport.Width, viewport.Height));
        if (clips.Count > 0) r = r.Intersect(clips[^1]);
        clips.Add(r);
        device.SetScissor(ClipMath.ToGlScissor(r, viewport, framebufferHeight));
    }

    void PopClip()
    {
        if (clips.Count == 0) return; // an unmatched pop changes nothing
        clips.RemoveAt(clips.Count - 1);
        device.SetScissor(clips.Count == 0 ? null : ClipMath.ToGlScissor(clips[^1], viewport, framebufferHeight));
    }
}
