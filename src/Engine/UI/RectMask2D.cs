using System.Numerics;

namespace Engine;

/// <summary>Clips everything below to this element's rect (its screen bounding box) and keeps touches outside it
/// from reaching the elements below. The usual viewport of a scroll view.</summary>
public sealed class RectMask2D : Component, ICanvasRaycastFilter
{
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        RectTransform is not { } rect || RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint);
}
