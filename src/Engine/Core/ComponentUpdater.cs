namespace Engine;

/// <summary>
/// The per-frame hook lists. A component joins the lists of the hooks its type overrides when it starts;
/// lists only grow in the Start phase and only shrink (destroyed components) at the frame's commit, so they
/// never change while Update, FixedUpdate or LateUpdate walk them. Disabled components stay listed and are skipped.
/// </summary>
internal sealed class ComponentUpdater
{
    readonly List<Component> pendingStarts = new();
    readonly List<Component> updates = new();
    readonly List<Component> fixedUpdates = new();
    readonly List<Component> lateUpdates = new();
    bool removalsPending;

    internal int UpdateCount => updates.Count;
    internal int FixedUpdateCount => fixedUpdates.Count;
    internal int LateUpdateCount => lateUpdates.Count;

    public void QueueStart(Component c)
    {
        if (c.started || c.startQueued) return;
        c.startQueued = true;
        pendingStarts.Add(c);
    }

    /// <summary>Starts every live component that has not started; ones added by a Start run in this same pass.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.startQueued = false;
            if (c.started || !c.enableHooked) continue;
            c.started = true;
            Hooks.Start(c);
            if (c.IsDestroyed) continue;
            var hooks = ComponentTypeInfo.HooksOf(c.GetType());
            if ((hooks & UpdateHooks.Update) != 0) updates.Add(c);
            if ((hooks & UpdateHooks.FixedUpdate) != 0) fixedUpdates.Add(c);
            if ((hooks & UpdateHooks.LateUpdate) != 0) lateUpdates.Add(c);
        }
        pendingStarts.Clear();
    }

    public void RunFixedUpdate()
    {
        var list = fixedUpdates;
        for (var i = 0; i < list.Count; i++)
            if (list[i].enableHooked) Hooks.FixedUpdate(list[i]);
    }

    public void RunUpdate()
    {
        var list = updates;
        for (var i = 0; i < list.Count; i++)
            if (list[i].enableHooked) Hooks.Update(list[i]);
    }

    public void RunLateUpdate()
    {
        var list = lateUpdates;
        for (var i = 0; i < list.Count; i++)
            if (list[i].enableHooked) Hooks.LateUpdate(list[i]);
    }

    public void NoteRemoval() => removalsPending = true;

    public void CommitRemovals()
    {
        if (!removalsPending) return;
        removalsPending = false;
        Compact(updates);
        Compact(fixedUpdates);
        Compact(lateUpdates);
    }

    public void Clear()
    {
        pendingStarts.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
    }

    static void Compact(List<Component> list)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
            if (!list[read].IsDestroyed) list[write++] = list[read];
        list.RemoveRange(write, list.Count - write);
    }
}
