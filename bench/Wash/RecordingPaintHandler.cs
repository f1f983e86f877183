using System.Numerics;
using Engine;

namespace Bench.Wash;

/// <summary>A paint handler that also keeps each hit it paints (with the brush's turn then), so the stamps of a
/// spray can be replayed alone.</summary>
sealed class RecordingPaintHandler : ParticlePaintHandler
{
    public List<(Vector3 Point, Quaternion Rotation)> Hits { get; } = new();

    /// <summary>Off: the hits are kept but not painted.</summary>
    public bool Paints { get; set; } = true;

    protected override void HandleHit(Vector3 point, in ParticleHit hit)
    {
        Hits.Add((point, Transform.Rotation));
        if (Paints) base.HandleHit(point, hit);
    }
}
