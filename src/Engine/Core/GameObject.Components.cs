/*
 * Adds, removes and looks up the components held in a game object's list. Both add paths meet in
 * Attach, which links the component to its object before the lifecycle code may run its hooks.
 * Lookups are linear scans in list order that match by type, so base classes and interfaces work
 * as well as concrete types. The downward searches test the ancestors once at the entry point and
 * then recurse through private helpers that look only at each object's own switch.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        // The constructor puts the transform in the list itself, so adding one here would give the
        // object a second.
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException("An object has exactly one transform; create UI objects with new GameObject(name, typeof(RectTransform)).");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    Component Attach(Component component)
    {
        // Owner and list entry are set before ComponentAdded because Awake and OnEnable may run
        // inside that call, and they can already use GameObject and find the component with
        // GetComponent.
        if (IsDestroyed) throw new InvalidOperationException($"\"{name}\" is destroyed.");
        component.GameObject = this;
        components.Add(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Destroys the first component of type <typeparamref name="T"/> at the end of the frame.</summary>
    public bool RemoveComponent<T>() where T : Component
    {
        var component = GetComponent<T>();
        if (component is null) return false;
        // With a runtime present the removal is only queued, so the component stays in the list
        // and can still be found until the end of the frame.
        Destroy(component);
        return true;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i])) return components[i];
        return null;
    }

    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>
    /// Appends without clearing the list; CollectDown relies on this to gather a whole subtree into
    /// one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found) results.Add(found);
    }

    /// <summary>First match on this object or below, depth first. Without <paramref name="includeInactive"/>,
    /// objects whose own or inherited ActiveSelf is off are skipped.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Covers the ancestors, which FindDown never looks at. With a switched-off parent and a
        // switched-on child, a search started on the child returns null here.
        if (!includeInactive && !IsActiveChain()) return null;
        return FindDown<T>(includeInactive);
    }

    /// <summary>
    /// Tries this object before its children and finishes one child's subtree before the next. It
    /// returns at the first match, so a deep match under child 0 wins over a direct match on child
    /// 1.
    /// </summary>
    T? FindDown<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var kids = Transform.children;
        if (kids is null) return null;
        for (var i = 0; i < kids.Count; i++)
        {
            var found = kids[i].GameObject.FindDown<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and below, in hierarchy order (this object first).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        CollectComponentsInChildren(results, includeInactive);

    internal void CollectComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveChain()) return;
        CollectDown(results, includeInactive);
    }

    void CollectDown<T>(List<T> results, bool includeInactive) where T : class
    {
        // Returning here drops the whole subtree, since everything below a switched-off object is
        // inactive too.
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        var kids = Transform.children;
        if (kids is null) return;
        for (var i = 0; i < kids.Count; i++) kids[i].GameObject.CollectDown(results, includeInactive);
    }

    /// <summary>First match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.parent)
        {
            var go = t.GameObject;
            // Skips only this level and keeps climbing: if the object is off but its parent is on,
            // the search passes over the object and still looks at the parent.
            if (!includeInactive && !go.IsActiveChain()) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
