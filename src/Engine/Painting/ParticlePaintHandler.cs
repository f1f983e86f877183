using System.Numerics;

namespace Engine;

/// <summary>
/// Sits next to a particle system and its <see cref="PaintSphere"/> brushes and paints where the particles land:
/// each hit that is not skipped is moved <see cref="Offset"/> along the surface normal and handed to every brush
/// on the object. Override <see cref="HandleHit"/> to add effects round the painting.
/// </summary>
public class ParticlePaintHandler : Component, IParticleCollisionListener
{
    readonly List<PaintSphere> brushes = new(2);
    int seen;

    /// <summary>Distance the paint point is moved along the hit normal (negative: into the surface).</summary>
    public float Offset { get; set; }

    /// <summary>Paint one hit in every <see cref="Skip"/> + 1; the rest are ignored (0 paints them all).</summary>
    public int Skip { get; set; }

    /// <summary>Pressure handed to the brushes.</summary>
    public float Pressure { get; set; } = 1f;

    public void OnParticleCollision(ParticleSystem system, in ParticleHit hit)
    {
        if (!IsActiveAndEnabled) return;
        var skip = Math.Max(Skip, 0);
        if (skip > 0 && seen++ % (skip + 1) != 0) return;
        HandleHit(hit.Point + hit.Normal * Offset, hit);
    }

    /// <summary>Paints at <paramref name="point"/> with every brush on this object.</summary>
    protected virtual void HandleHit(Vector3 point, in ParticleHit hit) => PaintAt(point, hit.Normal);

    /// <summary>Stamps every enabled brush on this object at <paramref name="point"/>; returns the texels changed.</summary>
    public int PaintAt(Vector3 point, Vector3 normal)
    {
        brushes.Clear();
        GameObject.GetComponents(brushes);
        var changed = 0;
        for (var i = 0; i < brushes.Count; i++)
            if (brushes[i].Enabled) changed += brushes[i].HandleHitPoint(point, normal, Pressure);
        brushes.Clear();
        return changed;
    }
}
