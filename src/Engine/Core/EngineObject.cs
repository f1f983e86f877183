using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Base of game objects and components: a name, the destroyed flag, and the object-level operations
/// (instantiate, destroy, keep across scene changes, find by type). A destroyed object stays a valid C#
/// reference; test it with <see cref="IsDestroyed"/> or <c>obj.IsAlive()</c>.
/// </summary>
public abstract class EngineObject : INamedAsset
{
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame for <see cref="Destroy(EngineObject?)"/>).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued;

    /// <summary>Deep copy of a game object (or of the object a component sits on) with its components and children.
    /// References between parts of the copied hierarchy point at the copies; the copy keeps its local placement under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        HierarchyCloner.Instantiate(original, parent, pose: null);

    /// <summary>As <see cref="Instantiate{T}(T, Transform?)"/>, placed at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        HierarchyCloner.Instantiate(original, parent, (position, rotation));

    /// <summary>Destroys a game object (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time, at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null) DestroyImmediate(obj);
        else runtime.Destroys.Queue(obj, delaySeconds);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject go: Lifecycle.DestroyImmediate(go); break;
            case Component c: Lifecycle.DestroyImmediate(c); break;
        }
    }

    /// <summary>Keeps the object's whole root hierarchy alive across scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components live in scenes.", nameof(obj)),
        };
        if (go.IsDestroyed) return;
        var runtime = go.Scene?.Runtime ?? EngineRuntime.Current;
        runtime.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>First component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var found = FindObjectsOfType<T>(includeInactive);
        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes: active scene first, then surviving objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        var scenes = EngineRuntime.Current.Scenes;
        foreach (var scene in scenes.LoadedScenes())
            foreach (var root in scene.roots)
                root.CollectComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public override string ToString() => IsDestroyed ? Name + " (destroyed)" : Name;
}
