using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The colliders of the running game on some layers, with their world boxes, gathered once for a run of casts
/// (a particle step's many short segments). Each cast gives exactly what <see cref="Physics.Linecast"/> gives,
/// as long as no collider moves, changes or comes and goes between <see cref="Gather"/> and the casts.
/// </summary>
internal sealed class ColliderSet
{
    readonly List<Collider> colliders = new();
    readonly List<(Vector3 Min, Vector3 Max)> boxes = new();

    /// <summary>Takes the enabled colliders on active objects whose layer is in <paramref name="layerMask"/>.</summary>
    public void Gather(int layerMask)
    {
        colliders.Clear();
        boxes.Clear();
        var all = RuntimeRegistry<Collider>.Current;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Physics.OnLayers(c, layerMask)) continue;
            var bounds = c.Bounds;
            colliders.Add(c);
            boxes.Add((bounds.Min, bounds.Max));
        }
    }

    /// <summary>The first hit on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    // Optimised at once, as the stamps' loops are: a first wash would otherwise cast through unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        hit = default;
        if (colliders.Count == 0) return false;
        var delta = to - from;
        var length = delta.Length();
        if (!(length > 0f)) return false;
        var direction = delta / length;
        var invD = RayMath.Reciprocal(direction);
        var best = length;
        var found = false;
        var candidate = default(RaycastHit);
        for (var i = 0; i < colliders.Count; i++)
        {
            var (min, max) = boxes[i];
            found |= Physics.CastOne(colliders[i], min, max, from, direction, invD, ref best, ref candidate, ref hit);
        }
        return found;
    }
}
