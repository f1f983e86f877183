using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Conversions between screen points and interface rectangles. Screen points are viewport pixels from the
/// bottom-left, y up, as <see cref="Input.MousePosition"/> gives them; under an overlay canvas, world coordinates
/// are screen pixels too. Draw-list points are y down from the top-left; <see cref="ScreenToDrawPoint"/> and
/// <see cref="DrawToScreenPoint"/> are the one place that flips between the two.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The point of <paramref name="rect"/>'s plane under <paramref name="screenPoint"/>, in its local space
    /// (pivot at the origin). False when the plane is seen edge-on and no point lies under the screen point.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenPointToPlane(rect, screenPoint, out var local))
        {
            localPoint = default;
            return false;
        }
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The world point of <paramref name="rect"/>'s plane under <paramref name="screenPoint"/>.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenPointToPlane(rect, screenPoint, out var local))
        {
            worldPoint = default;
            return false;
        }
        worldPoint = rect.TransformPoint(local);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && Contains(rect.Rect, local);

    /// <summary>Overlay canvases: the screen point of a world point is its x and y.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    /// <summary>Bounding box of the rect's world corners, in screen pixels (bottom-left origin).</summary>
    public static Rect GetScreenRect(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Screen point (y up) to draw-list point (y down from the top of the viewport).</summary>
    public static Vector2 ScreenToDrawPoint(Vector2 screenPoint) => ScreenToDrawPoint(screenPoint, ScreenHeight());

    public static Vector2 DrawToScreenPoint(Vector2 drawPoint) => ScreenToDrawPoint(drawPoint, ScreenHeight());

    /// <summary>The flip itself; it is its own inverse.</summary>
    internal static Vector2 ScreenToDrawPoint(Vector2 point, float screenHeight) => new(point.X, screenHeight - point.Y);

    internal static float ScreenHeight() => EngineRuntime.CurrentOrNull is { } r ? r.App.ScreenHeight : 0f;

    /// <summary>Closed on every edge: a touch on the very border of an element still hits it.</summary>
    internal static bool Contains(Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;

    /// <summary>Intersects the line through the screen point along z with the rect's plane, in local space.</summary>
    static bool ScreenPointToPlane(RectTransform rect, Vector2 screenPoint, out Vector3 local)
    {
        var toLocal = rect.WorldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        var b = Vector3.Transform(new Vector3(screenPoint, 1f), toLocal);
        var dz = b.Z - a.Z;
        if (MathF.Abs(dz) < 1e-9f)
        {
            local = a;
            // Edge-on unless the line already lies in the plane.
            return MathF.Abs(a.Z) < 1e-4f && float.IsFinite(a.X) && float.IsFinite(a.Y);
        }
        local = a + (b - a) * (-a.Z / dz);
        local.Z = 0f;
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }
}
