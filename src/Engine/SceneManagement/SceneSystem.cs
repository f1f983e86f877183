using System.Globalization;
using System.Collections;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// The runtime's scenes: the active one, the one holding objects kept across loads, the registry of numbered
/// scenes and the loads in progress. Loads requested during a frame happen at its commit: a background load
/// builds one step per frame into a scene that is not loaded yet, then on activation the old scene's objects are
/// destroyed and the new ones wake up.
/// </summary>
internal sealed class SceneSystem
{
    readonly EngineRuntime runtime;
    readonly Dictionary<int, SceneEntry> entries = new();
    readonly List<SceneLoadOperation> loads = new();
    readonly Scene[] loaded;
    SceneEntry? pendingLoad;
    bool overriding;
    Scene? creationOverride;

    public SceneSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene(runtime, "Untitled", -1, loaded: true);
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1, loaded: true);
        loaded = new[] { Active, Persistent };
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>The active scene, then the kept objects: the order of lookups and notifications.</summary>
    public Scene[] LoadedScenes() => loaded;

    /// <summary>Where a new object goes: the active scene, unless a builder or resource factory is running.</summary>
    public Scene? CreationScene => overriding ? creationOverride : Active;

    public CreationScope CreateIn(Scene? target)
    {
        var scope = new CreationScope(this, overriding, creationOverride);
        overriding = true;
        creationOverride = target;
        return scope;
    }

    internal void RestoreCreation(bool wasOverriding, Scene? previous)
    {
        overriding = wasOverriding;
        creationOverride = previous;
    }

    public void Register(int buildIndex, string name, Func<Scene, IEnumerator?> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), "Scene indices start at 0.");
        entries[buildIndex] = new SceneEntry(buildIndex, name, build);
    }

    SceneEntry? Lookup(int buildIndex) => entries.GetValueOrDefault(buildIndex);

    SceneEntry? Lookup(string name)
    {
        foreach (var entry in entries.Values)
            if (entry.Name == name) return entry;
        return null;
    }

    public void LoadScene(int buildIndex) => LoadScene(Lookup(buildIndex), buildIndex.ToString(CultureInfo.InvariantCulture));

    public void LoadScene(string name) => LoadScene(Lookup(name), "\"" + name + "\"");

    void LoadScene(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            Log.Error($"Scene {what} is not registered; nothing was loaded.");
            return;
        }
        if (runtime.InFrame) pendingLoad = entry;
        else LoadNow(entry);
    }

    public AsyncOperation LoadSceneAsync(int buildIndex) => Enqueue(Lookup(buildIndex), buildIndex.ToString(CultureInfo.InvariantCulture));

    public AsyncOperation LoadSceneAsync(string name) => Enqueue(Lookup(name), "\"" + name + "\"");

    SceneLoadOperation Enqueue(SceneEntry? entry, string what)
    {
        var op = new SceneLoadOperation(entry);
        if (entry is null)
        {
            Log.Error($"Scene {what} is not registered; the load will not progress.");
            op.Fail($"Scene {what} is not registered.");
        }
        else loads.Add(op);
        return op;
    }

    /// <summary>Frame-end work: a pending direct load, then one build step or the activation of the oldest background load.</summary>
    public void Commit()
    {
        if (pendingLoad is { } entry)
        {
            pendingLoad = null;
            LoadNow(entry);
        }
        if (loads.Count == 0) return;
        var head = loads[0];
        if (!head.Built && !head.IsFailed) BuildStep(head);
        if (head.IsFailed)
        {
            loads.RemoveAt(0);
        }
        else if (head.Built && head.AllowSceneActivation)
        {
            loads.RemoveAt(0);
            Activate(head);
        }
    }

    void LoadNow(SceneEntry entry)
    {
        var op = new SceneLoadOperation(entry);
        while (!op.Built && !op.IsFailed) BuildStep(op);
        if (!op.IsFailed) Activate(op);
    }

    void BuildStep(SceneLoadOperation op)
    {
        var entry = op.Entry!;
        var scene = op.Scene ??= new Scene(runtime, entry.Name, entry.BuildIndex, loaded: false);
        try
        {
            using (CreateIn(scene))
            {
                if (!op.Started)
                {
                    op.Started = true;
                    op.Steps = entry.Build(scene);
                }
                if (op.Steps is null || !op.Steps.MoveNext()) op.Built = true;
                else if (op.Steps.Current is float fraction) op.BuildFraction = Math.Clamp(fraction, 0f, 1f);
            }
        }
        catch (Exception e)
        {
            op.Fail($"{e.GetType().Name}: {e.Message}");
            DestroyAll(scene);
            EngineRuntime.ReportException($"Building scene \"{entry.Name}\"", e);
        }
        op.Progress = op.Built ? 0.9f : 0.9f * op.BuildFraction;
    }

    void Activate(SceneLoadOperation op)
    {
        var next = op.Scene!;
        var old = Active;
        DestroyAll(old);
        old.IsLoaded = false;
        Active = next;
        loaded[0] = next;
        next.IsLoaded = true;

        var roots = ListPool<GameObject>.Rent();
        roots.AddRange(next.roots);
        foreach (var root in roots)
            if (root.scene == next && root.Transform.parent is null) Lifecycle.Refresh(root);
        ListPool<GameObject>.Return(roots);
        op.Complete();
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.scene == Persistent) return;
        if (root.scene is null)
        {
            Log.Warning($"\"{root.Name}\" is a template outside every scene; instantiate it before keeping it across loads.");
            return;
        }
        root.scene.roots.Remove(root);
        Persistent.roots.Add(root);
        root.SetSceneRecursive(Persistent);
        Lifecycle.Refresh(root);
    }

    /// <summary>Destroys every root of a scene; objects created by OnDestroy hooks meanwhile go in a further pass.</summary>
    public static void DestroyAll(Scene scene)
    {
        var snapshot = ListPool<GameObject>.Rent();
        for (var pass = 0; pass < 4 && scene.roots.Count > 0; pass++)
        {
            snapshot.AddRange(scene.roots);
            foreach (var go in snapshot) Lifecycle.DestroyImmediate(go);
            snapshot.Clear();
        }
        ListPool<GameObject>.Return(snapshot);
        scene.roots.Clear();
    }

    public void Shutdown()
    {
        pendingLoad = null;
        foreach (var op in loads)
            if (op.Scene is not null) DestroyAll(op.Scene);
        loads.Clear();
        DestroyAll(Active);
        DestroyAll(Persistent);
    }
}
