using System.Numerics;

namespace Engine;

/// <summary>
/// A per-element touch filter. Pointer routing asks every filter on an element and its ancestors; when one
/// answers false the element (and everything below it) lets the touch through to what lies underneath.
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <param name="screenPoint">Viewport pixels from the bottom-left, y up.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
