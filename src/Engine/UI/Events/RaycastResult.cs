using System.Numerics;

namespace Engine;

/// <summary>The topmost touch target found under a screen point, or none.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Vector2 ScreenPosition)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}
