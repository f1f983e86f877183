/*
 * Turns sprites and trails into world-space quads in rlgl's batch. Each method opens and closes
 * its own Begin/End pair and sets the texture back to 0, while matrices, depth and culling are
 * left to the caller. SceneRenderer turns culling off first, so both sides show.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Sprites as quads in their object's XY plane, and trails as ribbons that face the camera.</summary>
public static class SceneSprites
{
    public static void DrawSprite(SpriteRenderer renderer, uint texture)
    {
        var sprite = renderer.Sprite!;
        var size = renderer.WorldSize;
        var pivot = sprite.Pivot;
        // Places the pivot at the object's origin: with a width of 2, pivot 0.5 spans -1 to 1 and
        // pivot 0 spans 0 to 2.
        float x0 = -pivot.X * size.X, x1 = (1f - pivot.X) * size.X;
        float y0 = -pivot.Y * size.Y, y1 = (1f - pivot.Y) * size.Y;
        var m = renderer.Transform.LocalToWorldMatrix;
        var tl = Vector3.Transform(new Vector3(x0, y1, 0f), m);
        var tr = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        var br = Vector3.Transform(new Vector3(x1, y0, 0f), m);
        var bl = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Region;
        // Pixels to texture coordinates: X 32 and width 16 in a texture 64 wide give 0.5 to 0.75.
        // v0 goes to the top corners.
        float u0 = r.X / w, u1 = (r.X + r.Width) / w, v0 = r.Y / h, v1 = (r.Y + r.Height) / h;
        // Swapping coordinates instead of corners mirrors the picture while the quad stays on its
        // pivot.
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (v0, v1) = (v1, v0);
        var c = Color32.From(renderer.Color);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad per segment, widths and colours from the trail's start to its end by point age.</summary>
    public static void DrawTrail(TrailRenderer trail, Vector3 cameraPosition, uint whiteTexture)
    {
        var points = trail.Points;
        Rlgl.SetTexture(whiteTexture);
        Rlgl.Begin(DrawMode.Quads);
        // Starts at the second point, so a trail with fewer than two draws nothing.
        for (int i = 1; i < points.Count; i++)
        {
            var (a, ageA) = points[i - 1];
            var (b, ageB) = points[i];
            var along = b - a;
            // Coincident points give no direction; the limit is on the squared length, so it means
            // 1e-6 units.
            if (along.LengthSquared() < 1e-12f) continue;
            // Perpendicular to both the segment and the line to the camera, which turns the
            // ribbon's flat side to the viewer. It vanishes when the camera lies on the segment's
            // own line, where normalizing would give NaN.
            var side = Vector3.Cross(along, cameraPosition - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side);
            Edge(trail, a, side, ageA, out var a0, out var a1, out var ca);
            Edge(trail, b, side, ageB, out var b0, out var b1, out var cb);
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(a0.X, a0.Y, a0.Z);
            Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(a1.X, a1.Y, a1.Z);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            // b1 comes before b0 to keep going round the outline; the other order would cross the
            // quad.
            Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(b1.X, b1.Y, b1.Z);
            Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(b0.X, b0.Y, b0.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// With Time 2 and age 0.5, t is 0.25, so a width going from 1 to 0 is 0.75 here, or 0.375 to
    /// each side. A Time of zero or less uses the end values.
    /// </summary>
    static void Edge(TrailRenderer trail, Vector3 point, Vector3 side, float age, out Vector3 left, out Vector3 right, out Color32 color)
    {
        float t = trail.Time > 0f ? Math.Clamp(age / trail.Time, 0f, 1f) : 1f;
        float half = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t) * 0.5f;
        left = point + side * half;
        right = point - side * half;
        color = Color32.From(Engine.Color.Lerp(trail.StartColor, trail.EndColor, t));
    }
}
