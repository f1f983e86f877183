/*
 * Holds the toggles that register with it, which call NotifyToggleOn when switched on and, where
 * one must stay on, ask AnyOtherOn before switching off.
 */
namespace Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> off, the one that is on stays on.</summary>
public class ToggleGroup : Component
{
    List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsOn) return true;
        return false;
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in toggles)
            if (t != toggle && t.IsOn) return true;
        return false;
    }

    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        // Toggle.Set refuses to switch off the last one on unless this is true.
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray()) t.IsOn = false;
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// The caller's IsOn is already true here, so AnyOtherOn finds it and lets the others go off.
    /// </summary>
    internal void NotifyToggleOn(Toggle on)
    {
        // Iterates a copy, as value listeners may change the list.
        foreach (var t in toggles.ToArray())
            if (t != on) t.IsOn = false;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        toggles = new List<Toggle>();
    }
}
