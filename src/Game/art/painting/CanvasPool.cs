using System.Collections.Concurrent;
using System.Numerics;

namespace Art;

/// <summary>
/// Canvases of finished painters, kept by size for the next painter of that size: the art painted at start makes
/// hundreds of canvases of a few sizes, each larger than the large-object threshold, that would otherwise wait for
/// a full collection. Canvases are kept only while a <see cref="Session"/> is open (a few per size), and all let go
/// when the last one ends: a painter working later, one picture at a time, would only leave them lying about.
/// Stacks, not bags: a bag keeps its items in the threads' own storage, so letting it go frees nothing until a
/// finalizer and a second full collection have run.
/// </summary>
static class CanvasPool
{
    const int KeptPerSize = 4;

    // Most sizes are painted once or twice; the pool is for the many portraits and icons of one size each.
    const long KeptBytesAtMost = 8L << 20;

    static readonly ConcurrentDictionary<int, ConcurrentStack<Vector4[]>> free = new();
    static int sessions;
    static long keptBytes;

    /// <summary>Keeps returned canvases until disposed; sessions may overlap.</summary>
    public static Session Open()
    {
        Interlocked.Increment(ref sessions);
        return new Session();
    }

    /// <summary>A cleared canvas of exactly <paramref name="length"/> pixels.</summary>
    public static Vector4[] Rent(int length)
    {
        if (free.TryGetValue(length, out var bag) && bag.TryPop(out var canvas))
        {
            Interlocked.Add(ref keptBytes, -Bytes(canvas));
            Array.Clear(canvas);
            return canvas;
        }
        return new Vector4[length];
    }

    public static void Return(Vector4[] canvas)
    {
        if (Volatile.Read(ref sessions) == 0) return;
        var bag = free.GetOrAdd(canvas.Length, _ => new ConcurrentStack<Vector4[]>());
        if (bag.Count >= KeptPerSize) return;
        if (Interlocked.Add(ref keptBytes, Bytes(canvas)) > KeptBytesAtMost)
        {
            Interlocked.Add(ref keptBytes, -Bytes(canvas));
            return;
        }
        bag.Push(canvas);
    }

    static long Bytes(Vector4[] canvas) => (long)canvas.Length * 16;

    /// <summary>How many canvases are kept now.</summary>
    public static int KeptCount => free.Values.Sum(b => b.Count);

    public readonly struct Session : IDisposable
    {
        public void Dispose()
        {
            if (Interlocked.Decrement(ref sessions) != 0) return;
            free.Clear();
            Interlocked.Exchange(ref keptBytes, 0);
        }
    }
}
