using Engine.Hosting;

namespace Engine;

/// <summary>Advances the runtime's tweens once per frame with scaled time. Tweens made during the walk join at the next frame.</summary>
internal sealed class TweenRunner
{
    readonly List<Tweener> active = new();
    readonly List<Tweener> added = new();

    internal int Count => active.Count + added.Count;

    public void Add(Tweener tween) => added.Add(tween);

    public void Run(float deltaTime)
    {
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
        if (active.Count == 0) return;
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var tween = active[read];
            bool running;
            try
            {
                running = tween.Advance(deltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                running = false;
                EngineRuntime.ReportException("Tween", e);
            }
            if (running) active[write++] = tween;
        }
        active.RemoveRange(write, active.Count - write);
    }

    public void Clear()
    {
        active.Clear();
        added.Clear();
    }
}
