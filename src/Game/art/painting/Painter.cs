using System.Numerics;
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>
/// A CPU canvas in premultiplied float RGBA (no rounding between layers), turned into a <see cref="Texture2D"/>
/// at the end. Shapes are given in drawing units (pixels unless <see cref="Scale"/> says otherwise), y down;
/// pixels are sampled at their centres.
/// </summary>
public sealed class Painter
{
    Vector4[]? canvas;

    public Painter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a positive size");
        Width = width;
        Height = height;
        canvas = CanvasPool.Rent(width * height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Canvas pixels per drawing unit: art laid out for one size can be painted sharp at another.</summary>
    public float Scale { get; set; } = 1f;

    Vector4[] buffer => canvas ?? throw new ObjectDisposedException(nameof(Painter), "the canvas was given back");

    /// <summary>Gives the canvas back for the next painter of the same size; the painter cannot be used after.</summary>
    public void Release()
    {
        if (canvas is not null) CanvasPool.Return(canvas);
        canvas = null;
    }

    /// <summary>Straight-alpha colour of a pixel.</summary>
    public Color PixelAt(int x, int y)
    {
        var p = buffer[y * Width + x];
        return p.W <= 0 ? Color.Clear : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    /// <summary>
    /// Fills the shape. <paramref name="softness"/> widens the edge to a ramp that many pixels either side
    /// (blur for shadows and glows); 0 gives a crisp anti-aliased edge.
    /// </summary>
    public void Fill<T>(in T shape, in Paint paint, float softness = 0, float opacity = 1, Blend blend = Blend.Normal) where T : struct, IShape
        => Run(shape, paint, softness, opacity, blend, default, 0);

    /// <summary>
    /// Fills the shape over an outline of <paramref name="width"/> drawing units around it, in one pass:
    /// the same as filling the grown shape with <paramref name="outline"/> and then the shape itself.
    /// </summary>
    public void FillOutlined<T>(in T shape, in Paint paint, Color outline, float width) where T : struct, IShape
        => Run(shape, paint, 0, 1, Blend.Normal, new Vector4(outline.R, outline.G, outline.B, outline.A), width);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Run<T>(in T shape, in Paint paint, float softness, float opacity, Blend blend, Vector4 outline, float outlineWidth) where T : struct, IShape
    {
        float k = Scale, inv = 1f / k;
        var b = shape.Bounds.Inflate(softness + outlineWidth + inv);
        var box = new Box(b.X0 * k, b.Y0 * k, b.X1 * k, b.Y1 * k).Intersect(new Box(0, 0, Width, Height));
        if (box.IsEmpty || opacity <= 0) return;
        softness *= k;
        float grow = outlineWidth * k;
        int x0 = (int)MathF.Floor(box.X0), y0 = (int)MathF.Floor(box.Y0);
        int x1 = (int)MathF.Ceiling(box.X1), y1 = (int)MathF.Ceiling(box.Y1);
        float inv2s = softness > 0 ? 0.5f / softness : 0;
        // Solid paint and vertical gradients give one colour per row: look it up once.
        bool perRow = paint.IsPerRow;
        // Distances bound how far the edge is, so a row can leap over pixels known to be all outside,
        // and fill runs known to be all inside without asking the shape again (a little margin for the
        // estimated ellipse distance).
        float edge = softness > 0 ? softness : 0.5f;
        var buffer = this.buffer;
        for (int y = y0; y < y1; y++)
        {
            float py = (y + 0.5f) * inv;
            int row = y * Width;
            int x = x0;
            var flat = paint.At(0, py);
            while (x < x1)
            {
                float px = (x + 0.5f) * inv;
                float d = shape.Distance(px, py) * k;
                float outer = d - grow;
                if (outer >= edge)
                {
                    x += 1 + (int)((outer - edge) * 0.9f);
                    continue;
                }
                if (d <= -edge)
                {
                    int run = 1 + (int)((-d - edge) * 0.9f);
                    int end = Math.Min(x1, x + run);
                    for (; x < end; x++)
                    {
                        ref var dst = ref buffer[row + x];
                        if (grow > 0) Put(ref dst, outline, 1, Blend.Normal);
                        Put(ref dst, perRow ? flat : paint.At((x + 0.5f) * inv, py), opacity, blend);
                    }
                    continue;
                }
                ref var pixel = ref buffer[row + x];
                if (grow > 0) Put(ref pixel, outline, Math.Clamp(0.5f - outer, 0f, 1f), Blend.Normal);
                float cover;
                if (softness > 0)
                {
                    float t = Math.Clamp((softness - d) * inv2s, 0f, 1f);
                    cover = t * t * (3f - 2f * t);
                }
                else cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0) Put(ref pixel, perRow ? flat : paint.At(px, py), cover * opacity, blend);
                x++;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Put(ref Vector4 dst, Vector4 c, float amount, Blend blend)
    {
        float a = c.W * amount;
        if (a <= 0) return;
        if (a >= 1f && blend == Blend.Normal)
        {
            dst = new Vector4(c.X, c.Y, c.Z, 1f);
            return;
        }
        switch (blend)
        {
            case Blend.Normal:
                dst = new Vector4(c.X * a, c.Y * a, c.Z * a, a) + dst * (1f - a);
                break;
            case Blend.Atop:
                float da = dst.W;
                dst = new Vector4(c.X * a * da + dst.X * (1f - a), c.Y * a * da + dst.Y * (1f - a), c.Z * a * da + dst.Z * (1f - a), da);
                break;
            default:
                dst *= 1f - a;
                break;
        }
    }

    /// <summary>A soft shadow of the shape, moved by (dx, dy) and blurred by <paramref name="blur"/> pixels.</summary>
    public void Shadow<T>(in T shape, float dx, float dy, float blur, Color color) where T : struct, IShape
        => Fill(new Translate<T>(shape, dx, dy), color, blur);

    /// <summary>
    /// Lays a picture of the canvas's size (premultiplied RGBA, top row first) over what is drawn, tinted by
    /// <paramref name="tint"/>; a tint with colour replaces the picture's colour and keeps its coverage.
    /// </summary>
    public void Composite(ReadOnlySpan<Vector4> picture, Color? tint = null)
    {
        var buffer = this.buffer;
        if (picture.Length != buffer.Length) throw new ArgumentException($"a {Width} × {Height} picture is needed", nameof(picture));
        var flat = tint is { } t ? new Vector4(t.R, t.G, t.B, 1f) * t.A : (Vector4?)null;
        for (int i = 0; i < buffer.Length; i++)
        {
            var src = picture[i];
            if (src.W <= 0f) continue;
            if (flat is { } f) src = f * src.W;
            buffer[i] = src + buffer[i] * (1f - src.W);
        }
    }

    /// <summary>A line of the given width along the shape's edge.</summary>
    public void Stroke<T>(in T shape, float width, in Paint paint, float opacity = 1, Blend blend = Blend.Normal) where T : struct, IShape
        => Fill(new Outline<T>(shape, width), paint, 0, opacity, blend);

    /// <summary>
    /// The finished picture. Fully transparent pixels take the colour of their drawn neighbours, so bilinear
    /// scaling does not pull dark fringes into soft edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture2D ToTexture(string name = "")
    {
        var buffer = this.buffer;
        var tex = new Texture2D(Width, Height, name);
        var px = tex.Pixels;
        for (int i = 0; i < buffer.Length; i++)
        {
            var p = buffer[i];
            float a = Math.Clamp(p.W, 0f, 1f);
            if (a <= 0.5f / 255f) { px[i] = default; continue; }
            float inv = 1f / p.W;
            px[i] = new Color32(ToByte(p.X * inv), ToByte(p.Y * inv), ToByte(p.Z * inv), ToByte(a));
        }
        EdgeBleed.Apply(px, Width, Height, passes: 2);
        tex.MarkChanged();
        return tex;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
