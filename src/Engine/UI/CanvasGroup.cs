namespace Engine;

/// <summary>Fades, disables or makes click-through a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below (nested groups multiply).</summary>
    public float Alpha { get => alpha; set => alpha = Mathf.Clamp01(value); }

    /// <summary>When false, buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are not touch targets: touches go to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether groups on <paramref name="go"/> and above let controls there react.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.parent)
        {
            var components = t.GameObject.components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
