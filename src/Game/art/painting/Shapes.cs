using System.Numerics;

namespace Art;

/// <summary>Point lists for the shapes icons are made of.</summary>
public static class Shapes
{
    /// <summary>Points along an elliptic arc; angles in degrees, clockwise on screen (y down), 0 = right.</summary>
    public static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, int segments = 24)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    public static Vector2[] Concat(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var part in parts) all.AddRange(part);
        return all.ToArray();
    }

    /// <summary>A star of <paramref name="points"/> tips, first tip straight up.</summary>
    public static Polygon Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (-90f + rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new Polygon(pts);
    }

    /// <summary>A triangle pointing right, centred on its area's middle (the "play" mark).</summary>
    public static Polygon Play(float cx, float cy, float size)
        => Polygon.Of(cx - size * 0.38f, cy - size * 0.5f, cx + size * 0.55f, cy, cx - size * 0.38f, cy + size * 0.5f);
}
