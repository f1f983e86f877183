using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Hosting;

namespace Engine;

// Lifecycle of a component, in order:
//   Awake        once: when added to an object that is active in the hierarchy, otherwise when its object
//                first becomes active (SetActive, re-parenting under an active parent, scene activation).
//   OnEnable     right after Awake when enabled, and again each time it becomes enabled and active.
//   Start        once, in the next Start phase after its first OnEnable; always before its first
//                FixedUpdate or Update. Components added during Update start in the next frame.
//   FixedUpdate  once per fixed step; Update and LateUpdate once per frame; only while enabled and active,
//                and only for types that override them.
//   OnDisable    when disabled, when its object goes inactive, and before OnDestroy. Stops its routines.
//   OnDestroy    once, when destroyed, and only if Awake ran. Destroy waits for the end of the frame;
//                DestroyImmediate runs it at once.
// One frame: input snapshot -> fixed steps (FixedUpdate, then routines waiting for the fixed step) ->
//   Start -> Update -> tweens -> routines waiting on frames, seconds and conditions -> clip players and
//   animators -> LateUpdate ->
//   end-of-frame routines -> pending destroys and scene changes.
// Application notifications (pause, focus, quit) reach enabled components on active objects: the active
//   scene first, then the objects kept across scene changes, each in hierarchy order. Inactive objects are
//   asleep and hear nothing, as a player would expect of a hidden screen.

/// <summary>Behaviour attached to a <see cref="Engine.GameObject"/>. Override the hooks you need.</summary>
public abstract class Component : EngineObject
{
    internal bool enabled = true;
    internal bool awoken;
    internal bool enableHooked;   // OnEnable ran and OnDisable has not: the component is live
    internal bool started;
    internal bool startQueued;
    internal bool destroying;
    internal List<Coroutine>? routines;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Enabled components get OnEnable and their per-frame hooks while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set => Lifecycle.SetEnabled(this, value);
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then resumes it as each yield asks.
    /// It stops when this component is disabled or destroyed or its object goes inactive.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!enabled || IsDestroyed || destroying || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {GetType().Name} on \"{Name}\" is inactive or disabled.");
            return Coroutine.Finished(this);
        }
        return (GameObject.Scene?.Runtime ?? EngineRuntime.Current).Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (routines is null || routines.Count == 0) return;
        var running = ListPool<Coroutine>.Rent();
        running.AddRange(routines);
        foreach (var r in running) r.Stop();
        ListPool<Coroutine>.Return(running);
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Field-for-field copy for Instantiate, with the engine's own state reset.</summary>
    internal Component CloneOnto(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = owner;
        copy.awoken = copy.enableHooked = copy.started = copy.startQueued = copy.destroying = false;
        copy.routines = null;
        copy.IsDestroyed = false;
        copy.DestroyQueued = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Called on a fresh copy made by Instantiate, before its references are remapped: replace any
    /// mutable state (lists, caches, event listener lists) the shallow copy still shares with the original.</summary>
    internal virtual void OnCloned() { }
}
