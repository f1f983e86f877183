using System.Numerics;

namespace Engine;

/// <summary>Quads of the image types, in the image's local space. Sources are texture pixels, rows counting down.</summary>
internal static class ImageGeometry
{
    const int MaxTiles = 1024;

    /// <summary>The largest rect of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    public static Rect FitAspect(Rect rect, Sprite sprite, Vector2 pivot)
    {
        var size = sprite.Size;
        if (size.X <= 0f || size.Y <= 0f) return rect;
        var spriteRatio = size.X / size.Y;
        var rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    public static void Sliced(UIDrawBuilder builder, Sprite sprite, Rect rect, Color color, float unitsPerPixel, bool fillCenter)
    {
        var border = sprite.Border; // left, bottom, right, top in pixels
        var region = sprite.Region;
        var scale = unitsPerPixel > 0f ? unitsPerPixel : 1f;
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;

        // A rect smaller than its borders shrinks them in proportion rather than folding the pieces over.
        if (left + right > rect.Width && left + right > 0f)
        {
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            var k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        Span<float> sx = stackalloc float[] { region.XMin, region.XMin + border.X, region.XMax - border.Z, region.XMax };
        // Source rows count down: the local bottom edge is the region's last row.
        Span<float> sy = stackalloc float[] { region.YMax, region.YMax - border.Y, region.YMin + border.W, region.YMin };

        for (var j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 0f) continue;
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0f) continue;
                if (i == 1 && j == 1 && !fillCenter) continue;
                var source = new Rect(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
                builder.AddRect(sprite.Texture, source, new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), color);
            }
        }
    }

    public static void Tiled(UIDrawBuilder builder, Sprite sprite, Rect rect, Color color, float unitsPerPixel)
    {
        var region = sprite.Region;
        var scale = unitsPerPixel > 0f ? unitsPerPixel : 1f;
        var tileW = region.Width * scale;
        var tileH = region.Height * scale;
        if (tileW <= 0f || tileH <= 0f)
        {
            builder.AddRect(sprite.Texture, region, rect, color);
            return;
        }
        // Keep a huge rect of tiny tiles from flooding the draw list.
        var count = MathF.Ceiling(rect.Width / tileW) * MathF.Ceiling(rect.Height / tileH);
        if (count > MaxTiles)
        {
            var grow = MathF.Sqrt(count / MaxTiles);
            tileW *= grow;
            tileH *= grow;
        }
        for (var y = rect.YMin; y < rect.YMax - 1e-4f; y += tileH)
        {
            var h = MathF.Min(tileH, rect.YMax - y);
            var fy = h / tileH;
            for (var x = rect.XMin; x < rect.XMax - 1e-4f; x += tileW)
            {
                var w = MathF.Min(tileW, rect.XMax - x);
                var fx = w / tileW;
                // A cut tile shows the sprite's bottom-left part, as it grows from the bottom-left.
                var source = new Rect(region.X, region.YMax - region.Height * fy, region.Width * fx, region.Height * fy);
                builder.AddRect(sprite.Texture, source, new Rect(x, y, w, h), color);
            }
        }
    }

    public static void Filled(UIDrawBuilder builder, Image image, Sprite? sprite, Rect rect, Color color)
    {
        var amount = image.FillAmount;
        if (amount <= 0f) return;
        var texture = sprite?.Texture;
        var region = sprite?.Region ?? default;
        if (amount >= 1f)
        {
            builder.AddRect(texture, region, rect, color);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * amount;
                var sw = region.Width * amount;
                if (image.FillOrigin == 1)
                    builder.AddRect(texture, new Rect(region.XMax - sw, region.Y, sw, region.Height), new Rect(rect.XMax - w, rect.Y, w, rect.Height), color);
                else
                    builder.AddRect(texture, new Rect(region.X, region.Y, sw, region.Height), new Rect(rect.X, rect.Y, w, rect.Height), color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * amount;
                var sh = region.Height * amount;
                if (image.FillOrigin == 1)
                    builder.AddRect(texture, new Rect(region.X, region.Y, region.Width, sh), new Rect(rect.X, rect.YMax - h, rect.Width, h), color);
                else
                    builder.AddRect(texture, new Rect(region.X, region.YMax - sh, region.Width, sh), new Rect(rect.X, rect.Y, rect.Width, h), color);
                break;
            }
            default:
                Radial(builder, texture, region, rect, color, amount, image.FillOrigin, image.FillClockwise);
                break;
        }
    }

    /// <summary>A fan of triangles (quads with two equal corners) from the centre over the swept part of the rect.
    /// Angles are taken in the rect's normalised square, so a ring fills evenly whatever its aspect.</summary>
    static void Radial(UIDrawBuilder builder, Texture2D? texture, Rect region, Rect rect, Color color, float amount, int origin, bool clockwise)
    {
        var start = (origin & 3) switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        // Polygon: the start point on the edge, the corners passed, the end point.
        Span<float> corners = stackalloc float[4];
        var cornerCount = 0;
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI / 4f + k * MathF.PI / 2f;
            var t = Wrap((corner - start) * direction);
            if (t > 1e-5f && t < sweep) corners[cornerCount++] = t;
        }
        corners[..cornerCount].Sort();

        Span<Vector2> points = stackalloc Vector2[6];
        var n = 0;
        points[n++] = EdgePoint(start);
        for (var i = 0; i < cornerCount; i++) points[n++] = EdgePoint(start + direction * corners[i]);
        points[n++] = EdgePoint(start + direction * sweep);

        var centre = Local(Vector2.Zero);
        var sourceCentre = Source(Vector2.Zero);
        for (var i = 0; i + 1 < n; i++)
        {
            // Wind every wedge like a plain quad (clockwise in y-up space) so a culling backend keeps them all.
            var (p, q) = clockwise ? (points[i], points[i + 1]) : (points[i + 1], points[i]);
            var a = Local(p);
            var b = Local(q);
            builder.AddQuad(texture, centre, a, b, b, sourceCentre, Source(p), Source(q), Source(q), color);
        }

        Vector2 Local(Vector2 unit) => rect.Center + unit * rect.Size * 0.5f;

        Vector2 Source(Vector2 unit) => new(region.X + (unit.X + 1f) * 0.5f * region.Width, region.Y + (1f - unit.Y) * 0.5f * region.Height);
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the square [-1, 1]².</summary>
    static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }
}
