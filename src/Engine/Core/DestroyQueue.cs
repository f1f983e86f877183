using Engine.Hosting;

namespace Engine;

/// <summary>Destroy requests waiting for the end of the frame, or for a delay in scaled seconds.</summary>
internal sealed class DestroyQueue
{
    readonly EngineRuntime runtime;
    readonly List<EngineObject> pending = new();
    readonly List<(EngineObject Target, double Due)> timed = new();

    public DestroyQueue(EngineRuntime runtime) => this.runtime = runtime;

    public void Queue(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            timed.Add((obj, runtime.Timing.ScaledTimeExact + delaySeconds));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        pending.Add(obj);
    }

    /// <summary>Destroys what is due; objects queued by OnDestroy hooks go in the same pass.</summary>
    public void Commit()
    {
        if (timed.Count > 0)
        {
            var now = runtime.Timing.ScaledTimeExact + 1e-9;
            var write = 0;
            for (var read = 0; read < timed.Count; read++)
            {
                var entry = timed[read];
                if (entry.Due <= now) Queue(entry.Target, 0f);
                else timed[write++] = entry;
            }
            timed.RemoveRange(write, timed.Count - write);
        }
        for (var i = 0; i < pending.Count; i++) EngineObject.DestroyImmediate(pending[i]);
        pending.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        timed.Clear();
    }
}
