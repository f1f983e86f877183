/*
 * Copies a game object, or the object a component sits on, in stages whose order matters. CopyNode
 * first builds the whole tree outside every scene, so no hook runs on a half-built copy, and
 * records each source and its copy in a map. References are then remapped, the root gets its
 * parent or scene and its pose, and a final Refresh runs the hooks on the finished tree.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>Instantiate: copies a hierarchy detached from every scene, remaps references, places it, then wakes it.</summary>
internal static class HierarchyCloner
{
    public static T Instantiate<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"\"{original.Name}\" is destroyed and cannot be copied.", nameof(original));
        var source = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new NotSupportedException($"{original.GetType().Name} cannot be instantiated."),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyNode(source, map, copies);
        // Waits until the whole tree is copied, because a component may refer to an object or
        // component that is visited after it.
        foreach (var copy in copies) ClonePlan.For(copy.GetType()).Remap(copy, map);

        if (parent is not null)
        {
            if (parent.GameObject.IsDestroyed) throw new ArgumentException("The parent is destroyed.", nameof(parent));
            root.Transform.AttachCopy(parent);
            root.SetSceneRecursive(parent.GameObject.scene);
        }
        else if (EngineRuntime.CurrentOrNull?.Scenes.CreationScene is { } scene)
        {
            scene.roots.Add(root);
            root.SetSceneRecursive(scene);
        }
        // The pose is in world space, so it is applied once the parent is known.
        if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        // Wakes the copy only if it ends up active. Under a template parent, which has no scene,
        // nothing changes and no hook runs.
        Lifecycle.Refresh(root);
        // The map holds game objects, transforms and components alike, so the caller gets the
        // counterpart of exactly what was passed in.
        return (T)map[original];
    }

    static GameObject CopyNode(GameObject source, Dictionary<EngineObject, EngineObject> map, List<Component> copies)
    {
        var go = new GameObject(source.Name, source.Transform is RectTransform, scene: null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        go.activeSelf = source.activeSelf;
        go.Transform.CopyPlacementFrom(source.Transform);
        map[source] = go;
        map[source.Transform] = go.Transform;

        foreach (var component in source.components)
        {
            // The constructor has already made the copy's transform, and its placement was copied
            // above.
            if (component is Transform || component.IsDestroyed) continue;
            var copy = component.CloneOnto(go);
            // Added straight to the list instead of through AddComponent, which would involve the
            // lifecycle before references are remapped.
            go.components.Add(copy);
            map[component] = copy;
            copies.Add(copy);
        }

        var kids = source.Transform.children;
        if (kids is null) return go;
        foreach (var child in kids)
        {
            if (child.GameObject.IsDestroyed) continue;
            CopyNode(child.GameObject, map, copies).Transform.AttachCopy(go.Transform);
        }
        return go;
    }
}
