using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the topmost touch target under a screen point: canvases from the top of the drawing order down, each
/// walked in reverse drawing order (last sibling first, children before their parent). Inactive objects,
/// disabled graphics, graphics with <see cref="Graphic.RaycastTarget"/> off and subtrees under a canvas group
/// that does not block raycasts are passed over; a touch filter that refuses the point hands it to what lies
/// below the filtered subtree.
/// </summary>
internal static class UIRaycaster
{
    public static Graphic? Raycast(UIState state, Vector2 screenPoint)
    {
        var roots = state.PrepareRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Walk(roots[i].Transform, roots[i], screenPoint, blocks: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>False when the rect is scaled flat (a zero scale while popping in): nothing can touch it.</summary>
    internal static bool HasArea(RectTransform rect)
    {
        var m = rect.LocalToWorldMatrix;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        return MathF.Abs(det) > 1e-10f;
    }

    static Graphic? Walk(Transform t, Canvas root, Vector2 point, bool blocks)
    {
        var go = t.GameObject;
        if (!go.activeInHierarchy) return null;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != root:
                    if (!canvas.enabled || canvas.OverrideSorting) return null;
                    break;
                case CanvasGroup group when group.enableHooked:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasRaycastFilter filter && components[i].enableHooked && !Accepts(filter, components[i], point))
                return null;
        }

        var children = t.children;
        if (children is not null)
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = Walk(children[i], root, point, blocks);
                if (hit is not null) return hit;
            }
        }

        if (!blocks) return null;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { enableHooked: true, RaycastTarget: true } graphic && graphic.Raycast(point))
                return graphic;
        return null;
    }

    static bool Accepts(ICanvasRaycastFilter filter, Component owner, Vector2 point)
    {
        try
        {
            return filter.IsRaycastLocationValid(point);
        }
        catch (Exception e)
        {
            Engine.Hosting.EngineRuntime.ReportException($"{owner.GetType().Name}.IsRaycastLocationValid on \"{owner.Name}\"", e);
            return true;
        }
    }
}
