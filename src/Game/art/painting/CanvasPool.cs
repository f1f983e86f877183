using System.Collections.Concurrent;
using System.Numerics;

namespace Art;

/// <summary>
/// Canvases of finished painters, kept by size for the next painter of that size: the art painted at start makes
/// hundreds of canvases of a few sizes, each larger than the large-object threshold, that would otherwise wait for
/// a full collection. A few are kept per size, and <see cref="Clear"/> lets them go once the art is done.
/// </summary>
static class CanvasPool
{
    const int KeptPerSize = 4;

    static readonly ConcurrentDictionary<int, ConcurrentBag<Vector4[]>> free = new();

    /// <summary>A cleared canvas of exactly <paramref name="length"/> pixels.</summary>
    public static Vector4[] Rent(int length)
    {
        if (free.TryGetValue(length, out var bag) && bag.TryTake(out var canvas))
        {
            Array.Clear(canvas);
            return canvas;
        }
        return new Vector4[length];
    }

    public static void Return(Vector4[] canvas)
    {
        var bag = free.GetOrAdd(canvas.Length, _ => new ConcurrentBag<Vector4[]>());
        if (bag.Count < KeptPerSize) bag.Add(canvas);
    }

    public static void Clear() => free.Clear();
}
