/*
 * Turns changes in the tree into component hooks. Refresh compares the state an object should have
 * with the one it has, runs Wake or Sleep on a difference, then descends to the children, so
 * parents change before children. TryEnable and Disable pair OnEnable with OnDisable through
 * enableHooked, while awoken limits Awake to one call. Destruction marks the object, uses Refresh
 * to put the subtree to sleep, runs OnDestroy, and only then detaches it. Flags are set before the
 * hook they guard, so a hook that re-enters this code sees the new state.
 */
namespace Engine;

/// <summary>
/// Keeps each object's ActiveInHierarchy and each component's Awake/OnEnable/OnDisable/OnDestroy state in
/// step with the tree. Hooks may change the tree while this runs, so it walks snapshots and re-checks the
/// live state before every call; each step is idempotent.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Call after anything that can change whether <paramref name="go"/> is active in the hierarchy.</summary>
    public static void Refresh(GameObject go)
    {
        var wanted = ShouldBeActive(go);
        // Children depend on this object only through activeInHierarchy, so if it is unchanged the
        // subtree needs no visit.
        if (wanted == go.activeInHierarchy) return;
        go.activeInHierarchy = wanted;
        if (wanted) Wake(go);
        else Sleep(go);

        var kids = go.Transform.children;
        if (kids is null || kids.Count == 0) return;
        var snapshot = ListPool<Transform>.Rent();
        snapshot.AddRange(kids);
        // A hook may have moved a child elsewhere since the snapshot; its state then depends on
        // its new parent, not on this walk.
        foreach (var child in snapshot)
            if (child.parent == go.Transform) Refresh(child.GameObject);
        ListPool<Transform>.Return(snapshot);
    }

    /// <summary>
    /// A child follows its parent's computed state, while a root needs a loaded scene. The
    /// destroying flag forces false, which is how DestroyImmediate puts a subtree to sleep.
    /// </summary>
    static bool ShouldBeActive(GameObject go) =>
        go.activeSelf && !go.destroying && !go.IsDestroyed &&
        (go.Transform.parent is { } parent ? parent.GameObject.activeInHierarchy : go.scene is { IsLoaded: true });

    static void Wake(GameObject go)
    {
        var snapshot = ListPool<Component>.Rent();
        snapshot.AddRange(go.components);
        foreach (var c in snapshot)
        {
            // An earlier component's hook may have switched the object off, and the rest must then
            // stay asleep.
            if (!go.activeInHierarchy) break;
            if (c is Transform || c.IsDestroyed || c.GameObject != go) continue;
            if (!c.awoken)
            {
                c.awoken = true;
                Hooks.Awake(c);
            }
            TryEnable(c);
        }
        ListPool<Component>.Return(snapshot);
    }

    static void Sleep(GameObject go)
    {
        var snapshot = ListPool<Component>.Rent();
        snapshot.AddRange(go.components);
        foreach (var c in snapshot)
        {
            if (go.activeInHierarchy) break; // a hook switched it back on
            if (c is Transform || c.GameObject != go) continue;
            // A component without a pending OnDisable can still have coroutines, so those are
            // stopped on their own.
            if (c.enableHooked) Disable(c);
            else c.StopAllCoroutines();
        }
        ListPool<Component>.Return(snapshot);
    }

    static void TryEnable(Component c)
    {
        // Holds all the conditions for OnEnable, so callers may call it freely. Setting
        // enableHooked before the hook makes a nested call return here.
        if (!c.enabled || c.enableHooked || !c.awoken || c.IsDestroyed || c.destroying || !c.GameObject.activeInHierarchy) return;
        c.enableHooked = true;
        // Depends on started, so switching a started component off and on again does not queue
        // Start a second time.
        if (!c.started) c.GameObject.scene!.Runtime.Updater.QueueStart(c);
        Hooks.OnEnable(c);
    }

    static void Disable(Component c)
    {
        c.enableHooked = false;
        Hooks.OnDisable(c);
        // Comes after the hook so that coroutines started inside OnDisable are stopped too.
        c.StopAllCoroutines();
    }

    public static void ComponentAdded(Component c)
    {
        // On an inactive object nothing runs yet; Wake calls Awake and OnEnable when the object
        // becomes active.
        if (!c.GameObject.activeInHierarchy) return;
        c.awoken = true;
        Hooks.Awake(c);
        TryEnable(c);
    }

    public static void SetEnabled(Component c, bool value)
    {
        if (c is Transform) throw new NotSupportedException("A transform cannot be disabled; deactivate its object instead.");
        if (c.enabled == value) return;
        // Stored even while the object is inactive: TryEnable then does nothing, and Wake reads
        // the value later.
        c.enabled = value;
        if (c.IsDestroyed) return;
        if (value) TryEnable(c);
        else if (c.enableHooked) Disable(c);
        else c.StopAllCoroutines();
    }

    public static void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed || go.destroying) return;
        // Read now because scene is set to null at the end, while the removals still have to be
        // reported.
        var runtime = go.scene?.Runtime;
        go.destroying = true;
        // Runs OnDisable across the subtree before any OnDestroy below. The subtree is collected
        // afterwards because those hooks may change it.
        Refresh(go);

        var doomed = ListPool<GameObject>.Rent();
        CollectSubtree(go, doomed);
        var snapshot = ListPool<Component>.Rent();
        foreach (var obj in doomed)
        {
            snapshot.AddRange(obj.components);
            foreach (var c in snapshot)
            {
                if (c.IsDestroyed || c.destroying) continue;
                c.destroying = true;
                c.StopAllCoroutines();
                // A component that was never awake gets no OnDestroy, for example one on an object
                // that was never active.
                if (c.awoken && c is not Transform) Hooks.OnDestroy(c);
                c.IsDestroyed = true;
                c.enableHooked = false;
                if (c.started) runtime?.Updater.NoteRemoval();
            }
            snapshot.Clear();
        }
        ListPool<Component>.Return(snapshot);

        // Happens after the hooks, so OnDestroy still sees the object in its place in the tree and
        // not yet marked destroyed.
        go.Transform.Detach();
        foreach (var obj in doomed)
        {
            obj.IsDestroyed = true;
            obj.activeInHierarchy = false;
            obj.scene = null;
        }
        ListPool<GameObject>.Return(doomed);
    }

    public static void DestroyImmediate(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A transform goes with its object: destroy the GameObject.");
        if (c.IsDestroyed || c.destroying) return;
        c.destroying = true;
        if (c.enableHooked) Disable(c);
        c.StopAllCoroutines();
        if (c.awoken) Hooks.OnDestroy(c);
        c.IsDestroyed = true;
        // Removed after OnDestroy, so the hook can still find the component on its object.
        c.GameObject.components.Remove(c);
        if (c.started) c.GameObject.scene?.Runtime.Updater.NoteRemoval();
    }

    /// <summary>
    /// Adds each parent before its children, which sets the order in which OnDestroy runs.
    /// </summary>
    static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var kids = go.Transform.children;
        if (kids is null) return;
        for (var i = 0; i < kids.Count; i++) CollectSubtree(kids[i].GameObject, into);
    }
}
