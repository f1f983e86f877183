using Engine.Hosting;

namespace Engine;

/// <summary>Advances the runtime's tweens once per frame, each with scaled or real time as it asks. Tweens made
/// during the walk join at the next frame; killed ones, ones whose linked object was destroyed and ones taken
/// into a sequence are dropped.</summary>
internal sealed class TweenRunner
{
    readonly List<Tweener> active = new();
    readonly List<Tweener> added = new();

    internal int Count => active.Count + added.Count;

    public void Add(Tweener tween) => added.Add(tween);

    public void Run(float deltaTime, float unscaledDeltaTime)
    {
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
        if (active.Count == 0) return;
        var write = 0;
        var read = 0;
        try
        {
            for (; read < active.Count; read++)
            {
                var tween = active[read];
                if (tween.parent is not null || tween.Killed) continue;
                if (tween.link is { IsDestroyed: true })
                {
                    tween.KillNow();
                    continue;
                }
                try
                {
                    tween.Tick(tween.independentUpdate ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    tween.KillNow();
                    EngineRuntime.ReportException("Tween", e);
                }
                if (!tween.Killed) active[write++] = tween;
            }
        }
        finally
        {
            // A rethrown failure leaves the walk early: keep the tweens it did not reach.
            for (read++; read < active.Count; read++) active[write++] = active[read];
            active.RemoveRange(write, active.Count - write);
        }
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/> (all with null) and returns how many.</summary>
    public int Kill(object? target, bool complete)
    {
        var killed = 0;
        killed += Kill(active, target, complete);
        killed += Kill(added, target, complete);
        return killed;
    }

    static int Kill(List<Tweener> list, object? target, bool complete)
    {
        var killed = 0;
        // Index walk: a kill callback may add tweens to the list.
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.Killed || tween.parent is not null) continue;
            if (target is not null && !Equals(tween.target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target) => Playing(active, target) > 0 || Playing(added, target) > 0;

    public int PlayingCount() => Playing(active, null) + Playing(added, null);

    static int Playing(List<Tweener> list, object? target)
    {
        var count = 0;
        foreach (var tween in list)
            if (tween.parent is null && tween.IsPlaying && (target is null || Equals(tween.target, target))) count++;
        return count;
    }

    public void Clear()
    {
        active.Clear();
        added.Clear();
    }
}
