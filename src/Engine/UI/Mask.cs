using System.Numerics;

namespace Engine;

/// <summary>
/// Clips the children to this element's rect (its screen bounding box; the draw list clips with rectangles)
/// and keeps touches outside it from reaching them. The element's own graphic is drawn unless
/// <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Component, ICanvasRaycastFilter
{
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        RectTransform is not { } rect || RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint);
}
