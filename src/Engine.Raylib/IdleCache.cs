using System.Diagnostics.CodeAnalysis;

namespace Engine.Raylib;

/// <summary>What a GPU cache keeps of one object: subclasses add the handle and version.</summary>
internal abstract class CachedCopy
{
    public long LastUsedFrame;
}

/// <summary>
/// The bookkeeping of a GPU cache: copies by object identity, marked used when drawn, and unloaded (in a sweep
/// once a second) after <see cref="IdleFramesBeforeUnload"/> frames without use, which also lets the CPU object
/// be collected.
/// </summary>
internal sealed class IdleCache<TKey, TCopy> where TKey : class where TCopy : CachedCopy
{
    readonly Action<TKey, TCopy> unload;
    readonly Dictionary<TKey, TCopy> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> sweep = new();
    long frame;

    public IdleCache(Action<TKey, TCopy> unload) { this.unload = unload; }

    public int IdleFramesBeforeUnload { get; set; } = 600;

    public int Count => copies.Count;

    public bool Contains(TKey key) => copies.ContainsKey(key);

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TCopy copy) => copies.TryGetValue(key, out copy);

    public void Add(TKey key, TCopy copy) => copies.Add(key, copy);

    /// <summary>Marks <paramref name="copy"/> drawn this frame.</summary>
    public void Use(TCopy copy) => copy.LastUsedFrame = frame;

    /// <summary>Ends a frame: copies idle for too long are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        // A sweep once a second is plenty and keeps the walk off most frames.
        if (frame % 60 != 0) return;
        foreach (var (key, copy) in copies)
            if (frame - copy.LastUsedFrame > IdleFramesBeforeUnload) sweep.Add(key);
        foreach (var key in sweep)
            if (copies.Remove(key, out var copy)) unload(key, copy);
        sweep.Clear();
    }

    /// <summary>Unloads every copy.</summary>
    public void Clear()
    {
        foreach (var (key, copy) in copies) unload(key, copy);
        copies.Clear();
    }
}
