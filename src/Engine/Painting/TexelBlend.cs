namespace Engine;

/// <summary>
/// The per-texel arithmetic of a stamp on byte channels. Every step is rounded away from zero, so a texel the
/// brush touches always moves, and repeated soft stamps reach the brush colour (255) or zero instead of stalling
/// one short where round-to-nearest would give a step of 0.
/// </summary>
internal readonly struct TexelBlend
{
    readonly PaintBlendMode mode;
    readonly float strength;
    readonly int r, g, b;
    readonly float fr, fg, fb, fa;

    public TexelBlend(in BrushStamp stamp)
    {
        mode = stamp.BlendMode;
        var c = stamp.Color;
        var opacity = Math.Clamp(stamp.Opacity, 0f, 1f);
        if (mode == PaintBlendMode.AlphaBlend)
        {
            strength = opacity * Math.Clamp(c.A, 0f, 1f);
            r = ToByte(c.R);
            g = ToByte(c.G);
            b = ToByte(c.B);
        }
        else
        {
            strength = opacity;
            fr = Math.Clamp(c.R, 0f, 1f);
            fg = Math.Clamp(c.G, 0f, 1f);
            fb = Math.Clamp(c.B, 0f, 1f);
            fa = Math.Clamp(c.A, 0f, 1f);
        }
    }

    public bool CanChange => strength > 0f && (mode == PaintBlendMode.AlphaBlend || fr + fg + fb + fa > 0f);

    /// <summary>The texel after a stamp whose falloff here is <paramref name="falloff"/> (0..1).</summary>
    public Color32 Apply(Color32 old, float falloff)
    {
        var s = strength * falloff;
        if (!(s > 0f)) return old;
        if (s > 1f) s = 1f;
        if (mode == PaintBlendMode.AlphaBlend)
            return new Color32(Towards(old.R, r, s), Towards(old.G, g, s), Towards(old.B, b, s), Towards(old.A, 255, s));
        return new Color32(Down(old.R, fr * s), Down(old.G, fg * s), Down(old.B, fb * s), Down(old.A, fa * s));
    }

    static byte Towards(byte from, int to, float s)
    {
        var diff = to - from;
        if (diff == 0) return from;
        var step = (int)MathF.Ceiling(MathF.Abs(diff) * s);
        if (step > Math.Abs(diff)) step = Math.Abs(diff);
        return (byte)(diff > 0 ? from + step : from - step);
    }

    static byte Down(byte from, float amount)
    {
        if (from == 0 || !(amount > 0f)) return from;
        var step = (int)MathF.Ceiling(from * amount);
        return (byte)(step >= from ? 0 : from - step);
    }

    static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
