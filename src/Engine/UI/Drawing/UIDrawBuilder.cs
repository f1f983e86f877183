using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a graphic's local-space shapes into draw-list commands: applies its world transform, flips to the
/// draw list's y-down space, multiplies in tint and canvas-group alpha, and drops what the current clip or the
/// screen cannot show. One instance is reused for every graphic of a frame.
/// </summary>
public sealed class UIDrawBuilder
{
    DrawList list = null!;
    float screenWidth, screenHeight;

    // The 2D part of the graphic's world matrix: local (x, y) to screen is (x*m11 + y*m21 + m41, x*m12 + y*m22 + m42).
    float m11, m12, m21, m22, m41, m42;
    Material? material;
    Color tint = Color.White;

    internal float Alpha = 1f;
    internal Rect ClipRect;
    internal bool HasClip;
    internal bool ClipEmpty;

    /// <summary>Commands added for the current graphic; tests and custom graphics can check what came out.</summary>
    public int AddedCount { get; private set; }

    internal void Begin(DrawList target, float width, float height)
    {
        list = target;
        screenWidth = width;
        screenHeight = height;
        Alpha = 1f;
        HasClip = false;
        ClipEmpty = false;
    }

    internal void SetGraphic(Graphic graphic)
    {
        var m = graphic.Transform.LocalToWorldMatrix;
        m11 = m.M11; m12 = m.M12; m21 = m.M21; m22 = m.M22; m41 = m.M41; m42 = m.M42;
        material = graphic.Material;
        var c = graphic.TintColor;
        tint = c with { A = c.A * Alpha };
        AddedCount = 0;
    }

    /// <summary>A local point in draw-list space (pixels, y down).</summary>
    public Vector2 ToDraw(Vector2 local) =>
        RectTransformUtility.ScreenToDrawPoint(new Vector2(local.X * m11 + local.Y * m21 + m41, local.X * m12 + local.Y * m22 + m42), screenHeight);

    /// <summary>An axis-aligned local rectangle sampling <paramref name="source"/> (texture pixels, y down).</summary>
    public void AddRect(Texture2D? texture, Rect source, Rect local, Color color) =>
        AddQuad(texture, source, new Vector2(local.XMin, local.YMin), new Vector2(local.XMin, local.YMax),
            new Vector2(local.XMax, local.YMax), new Vector2(local.XMax, local.YMin), color);

    /// <summary>A local quad; the source rect's top-left maps to <paramref name="topLeft"/> and so on.</summary>
    public void AddQuad(Texture2D? texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color color)
    {
        var final = Multiply(color);
        if (final.A <= 0f) return;
        var tl = ToDraw(topLeft);
        var tr = ToDraw(topRight);
        var br = ToDraw(bottomRight);
        var bl = ToDraw(bottomLeft);
        if (!Visible(tl, tr, br, bl)) return;
        list.AddQuad(texture, source, tl, tr, br, bl, final, material);
        AddedCount++;
    }

    /// <summary>A local quad with its own source point per corner (texture pixels, y down).</summary>
    public void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
        Vector2 sourceBottomLeft, Vector2 sourceTopLeft, Vector2 sourceTopRight, Vector2 sourceBottomRight, Color color)
    {
        var final = Multiply(color);
        if (final.A <= 0f) return;
        var tl = ToDraw(topLeft);
        var tr = ToDraw(topRight);
        var br = ToDraw(bottomRight);
        var bl = ToDraw(bottomLeft);
        if (!Visible(tl, tr, br, bl)) return;
        list.AddQuad(texture, tl, tr, br, bl, sourceTopLeft, sourceTopRight, sourceBottomRight, sourceBottomLeft, final, material);
        AddedCount++;
    }

    /// <summary>A text run whose top-left is at <paramref name="localTopLeft"/>; <paramref name="localWidth"/>
    /// (its measured width) lets runs outside the clip be dropped.</summary>
    public void AddText(string text, Vector2 localTopLeft, float fontSize, float localWidth, Color color)
    {
        var final = Multiply(color);
        if (final.A <= 0f || text.Length == 0) return;
        var scale = MathF.Sqrt(m21 * m21 + m22 * m22);
        var size = fontSize * scale;
        if (size < 0.5f) return;
        var tl = ToDraw(localTopLeft);
        var tr = ToDraw(localTopLeft + new Vector2(localWidth, 0f));
        var bl = ToDraw(localTopLeft - new Vector2(0f, fontSize));
        var br = ToDraw(localTopLeft + new Vector2(localWidth, -fontSize));
        if (!Visible(tl, tr, br, bl)) return;
        var rotation = m11 == 0f && m12 == 0f ? 0f : MathF.Atan2(-m12, m11) * Mathf.Rad2Deg;
        if (MathF.Abs(rotation) < 1e-3f) rotation = 0f;
        list.AddText(text, tl, size, rotation, final, material);
        AddedCount++;
    }

    internal void PushClip(Rect drawRect)
    {
        if (HasClip) drawRect = Intersect(ClipRect, drawRect);
        list.PushClip(drawRect);
        ClipRect = drawRect;
        HasClip = true;
        ClipEmpty = drawRect.Width <= 0f || drawRect.Height <= 0f;
    }

    internal void PopClip(Rect previous, bool hadClip)
    {
        list.PopClip();
        ClipRect = previous;
        HasClip = hadClip;
        ClipEmpty = hadClip && (previous.Width <= 0f || previous.Height <= 0f);
    }

    /// <summary>Draw-space bounding box of a rect transform's rectangle.</summary>
    internal Rect DrawBounds(RectTransform rect)
    {
        var m = rect.LocalToWorldMatrix;
        m11 = m.M11; m12 = m.M12; m21 = m.M21; m22 = m.M22; m41 = m.M41; m42 = m.M42;
        var r = rect.Rect;
        var a = ToDraw(new Vector2(r.XMin, r.YMin));
        var b = ToDraw(new Vector2(r.XMin, r.YMax));
        var c = ToDraw(new Vector2(r.XMax, r.YMax));
        var d = ToDraw(new Vector2(r.XMax, r.YMin));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    Color Multiply(Color c) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    bool Visible(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (ClipEmpty) return false;
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (!(maxX > minX && maxY > minY)) return false; // collapsed (zero scale), or NaN
        if (maxX < 0f || maxY < 0f || minX > screenWidth || minY > screenHeight) return false;
        if (HasClip && (maxX < ClipRect.XMin || minX > ClipRect.XMax || maxY < ClipRect.YMin || minY > ClipRect.YMax)) return false;
        return true;
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }
}
