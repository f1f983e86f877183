using System.Numerics;
using System.Runtime.CompilerServices;

namespace Art;

/// <summary>What a shape is filled with: a flat colour, or a linear or radial gradient of two or three stops.</summary>
public readonly struct Paint
{
    enum Kind : byte { Solid, Linear, Radial }

    readonly Kind kind;
    readonly Vector4 c0, c1, c2;
    readonly float mid;
    readonly float ox, oy, ux, uy;

    Paint(Kind kind, Vector4 c0, Vector4 c1, Vector4 c2, float mid, float ox, float oy, float ux, float uy)
    {
        this.kind = kind;
        this.c0 = c0; this.c1 = c1; this.c2 = c2;
        this.mid = Math.Clamp(mid, 0.001f, 0.999f);
        this.ox = ox; this.oy = oy; this.ux = ux; this.uy = uy;
    }

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) { var v = ToVector(c); return new(Kind.Solid, v, v, v, 0.5f, 0, 0, 0, 0); }

    /// <summary>From <paramref name="from"/> at (x0, y0) to <paramref name="to"/> at (x1, y1), clamped beyond.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, Color from, Color to)
        => Linear(x0, y0, x1, y1, from, Color.Lerp(from, to, 0.5f), to);

    public static Paint Linear(float x0, float y0, float x1, float y1, Color from, Color middle, Color to, float middleAt = 0.5f)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return new(Kind.Linear, ToVector(from), ToVector(middle), ToVector(to), middleAt, x0, y0, dx / len2, dy / len2);
    }

    /// <summary>Vertical gradient from top to bottom, the common case.</summary>
    public static Paint Vertical(float top, float bottom, Color from, Color to) => Linear(0, top, 0, bottom, from, to);

    public static Paint Vertical(float top, float bottom, Color from, Color middle, Color to, float middleAt = 0.5f)
        => Linear(0, top, 0, bottom, from, middle, to, middleAt);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> on the ellipse of radii (rx, ry).</summary>
    public static Paint Radial(float cx, float cy, float rx, float ry, Color inner, Color outer)
        => Radial(cx, cy, rx, ry, inner, Color.Lerp(inner, outer, 0.5f), outer);

    public static Paint Radial(float cx, float cy, float rx, float ry, Color inner, Color middle, Color outer, float middleAt = 0.5f)
        => new(Kind.Radial, ToVector(inner), ToVector(middle), ToVector(outer), middleAt, cx, cy, 1f / MathF.Max(rx, 1e-3f), 1f / MathF.Max(ry, 1e-3f));

    public bool IsSolid => kind == Kind.Solid;

    /// <summary>The colour depends on y alone (solid, or a linear gradient straight down).</summary>
    public bool IsPerRow => kind == Kind.Solid || (kind == Kind.Linear && ux == 0);

    /// <summary>Straight (not premultiplied) colour at the point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 At(float x, float y)
    {
        float t;
        switch (kind)
        {
            case Kind.Solid: return c0;
            case Kind.Linear: t = (x - ox) * ux + (y - oy) * uy; break;
            default:
                float px = (x - ox) * ux, py = (y - oy) * uy;
                t = MathF.Sqrt(px * px + py * py);
                break;
        }
        t = Math.Clamp(t, 0f, 1f);
        return t < mid ? Vector4.Lerp(c0, c1, t / mid) : Vector4.Lerp(c1, c2, (t - mid) / (1f - mid));
    }

    static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
