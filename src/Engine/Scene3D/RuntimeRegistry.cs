using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Live components of one kind per runtime (colliders, paintables, counters), kept by their enable hooks so
/// queries need not walk the scene. Keyed weakly by runtime, so a disposed runtime takes its lists with it.
/// </summary>
internal static class RuntimeRegistry<T> where T : Component
{
    static readonly ConditionalWeakTable<EngineRuntime, List<T>> lists = new();
    static readonly List<T> empty = new();

    /// <summary>The live items of the current runtime; do not change the list while walking it.</summary>
    public static List<T> Current =>
        EngineRuntime.CurrentOrNull is { } runtime && lists.TryGetValue(runtime, out var list) ? list : empty;

    public static void Add(T item)
    {
        var runtime = item.GameObject.Scene?.Runtime ?? EngineRuntime.CurrentOrNull;
        if (runtime is null) return;
        var list = lists.GetOrCreateValue(runtime);
        if (!list.Contains(item)) list.Add(item);
    }

    public static void Remove(T item)
    {
        var runtime = item.GameObject.Scene?.Runtime ?? EngineRuntime.CurrentOrNull;
        if (runtime is not null && lists.TryGetValue(runtime, out var list)) list.Remove(item);
    }
}
