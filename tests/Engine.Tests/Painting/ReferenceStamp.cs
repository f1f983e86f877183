using System.Numerics;

namespace Engine.Tests.Painting;

/// <summary>
/// A stamp done the plain way, the oracle of the kit's fast one: every positioned texel of the map in index order,
/// its distance in the brush's unit sphere, falloff 1 − u^hardness, and each channel stepped with the rounding the
/// painting kit documents (a step rounded away from zero, so a touched texel always moves).
/// </summary>
public static class ReferenceStamp
{
    /// <summary>Paints <paramref name="pixels"/> (a copy of the mask) and returns the texels changed and their row range.</summary>
    public static (int Changed, (int First, int Last)? Rows) Apply(PaintableTexture p, in BrushStamp stamp, Color32[] pixels)
    {
        if (!stamp.TryGetWorldToBrush(out var worldToBrush)) return (0, null);
        var localToBrush = p.Transform.LocalToWorldMatrix * worldToBrush;
        var map = p.Map!;
        var hardness = MathF.Max(stamp.Hardness, 1e-3f);
        var opacity = Math.Clamp(stamp.Opacity, 0f, 1f);
        var c = stamp.Color;
        var add = stamp.BlendMode == PaintBlendMode.AlphaBlend;
        var strength = add ? opacity * Math.Clamp(c.A, 0f, 1f) : opacity;
        int[] target = [ToByte(c.R), ToByte(c.G), ToByte(c.B), 255];
        float[] share = [Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f)];
        int changed = 0, first = int.MaxValue, last = -1;
        for (var i = 0; i < map.Kinds.Length; i++)
        {
            if (map.Kinds[i] == TexelKind.Empty) continue;
            var d2 = Vector3.Transform(map.Positions[i], localToBrush).LengthSquared();
            if (d2 >= 1f) continue;
            var u = MathF.Sqrt(d2);
            var falloff = hardness == 1f ? 1f - u : 1f - MathF.Pow(u, hardness);
            var s = strength * falloff;
            if (!(s > 0f)) continue;
            if (s > 1f) s = 1f;
            var old = pixels[i];
            byte[] channels = [old.R, old.G, old.B, old.A];
            for (var k = 0; k < 4; k++)
                channels[k] = add ? Towards(channels[k], target[k], s) : Down(channels[k], share[k] * s);
            var now = new Color32(channels[0], channels[1], channels[2], channels[3]);
            if (now == old) continue;
            pixels[i] = now;
            changed++;
            first = Math.Min(first, i / p.Width);
            last = Math.Max(last, i / p.Width);
        }
        return (changed, changed == 0 ? null : (first, last));
    }

    static byte Towards(byte from, int to, float s)
    {
        var diff = to - from;
        var step = Math.Min((int)MathF.Ceiling(Math.Abs(diff) * s), Math.Abs(diff));
        return (byte)(from + Math.Sign(diff) * step);
    }

    static byte Down(byte from, float amount)
    {
        if (!(amount > 0f)) return from;
        var step = (int)MathF.Ceiling(from * amount);
        return (byte)Math.Max(from - step, 0);
    }

    static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
