using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>The guide's pass-through: the mask takes every touch except those over the target's rect.</summary>
public sealed class HoleFilter : Component, ICanvasRaycastFilter
{
    public RectTransform? Target;

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        Target is null || !RectTransformUtility.RectangleContainsScreenPoint(Target, screenPoint);
}
