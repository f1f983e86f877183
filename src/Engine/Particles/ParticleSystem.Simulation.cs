/*
 * Advances a particle system by one time step. Simulate emits first, then Step ages, moves,
 * collides and shades the live particles, so new ones already move in the step that made them.
 * Hits gathered in a buffer during Step reach the listeners only in Report, once the particle loop
 * is over. Live particles fill the front of the pooled array, and count marks their end.
 */
using System.Numerics;

namespace Engine;

public partial class ParticleSystem
{
    ParticleHit[] hits = new ParticleHit[16];
    int hitCount;
    List<IParticleCollisionListener> listeners = new(2);
    ColliderSet? colliders;

    /// <summary>Advances emission and every live particle by <paramref name="dt"/> seconds, then reports the hits.</summary>
    public void Simulate(float dt)
    {
        // Written as a negation so that NaN is turned away along with zero and negative steps.
        if (!(dt > 0f)) return;
        if (emitting) RunEmission(dt);
        hitCount = 0;
        if (count > 0) Step(dt);
        if (playing && !emitting && count == 0) playing = false;
        if (hitCount > 0) Report();
    }

    void RunEmission(float dt)
    {
        time += dt;
        // The fraction of a particle left over carries to the next step: at rate 10 and dt 0.016
        // each step adds 0.16, so the seventh reaches 1.12, emits one and keeps 0.12.
        emitCarry += MathF.Max(EmissionRate, 0f) * dt;
        var n = (int)emitCarry;
        emitCarry -= n;
        Emit(n);

        if (burstCycles.Length != Bursts.Count) burstCycles = new int[Bursts.Count];
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // Shot k is due at Time + k * Interval, and a long step catches up on several: with
            // Time 0.5 and Interval 0.2, reaching 0.75 fires those at 0.5 and 0.7.
            while (burstCycles[b] < Math.Max(burst.Cycles, 1) && burst.Time + burstCycles[b] * burst.Interval <= time)
            {
                Emit(burst.Count);
                burstCycles[b]++;
            }
        }

        if (time < Duration) return;
        if (Looping && Duration > 0f)
        {
            // Keeps the overshoot, so 5.02 s of a 5 s cycle starts the next at 0.02.
            time %= Duration;
            Array.Clear(burstCycles);
        }
        else emitting = false;
    }

    void Step(float dt)
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = SimulationToWorld;
        var gravity = Physics.Gravity * GravityModifier;
        if (local) gravity = Transform.InverseTransformVector(gravity);
        var collide = CollisionEnabled;
        var fromWorld = collide && local ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        // Nothing runs between the casts of a step (hits are reported after it), so the colliders are found once.
        if (collide) (colliders ??= new ColliderSet()).Gather(CollisionLayers);
        var sizeCurve = SizeOverLifetime;
        var gradient = ColorOverLifetime;
        var start = StartColor;

        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle moves into this slot, so the index steps back to visit it
                // too.
                RemoveAt(i--);
                continue;
            }
            var before = p.Position;
            // Exact for constant gravity, so paths do not drift with the frame rate.
            p.Position += (p.Velocity + gravity * (0.5f * dt)) * dt;
            p.Velocity += gravity * dt;

            if (collide)
            {
                // Casts run in world space, so local positions are converted for the test and the
                // bounce is converted back.
                var from = local ? Vector3.Transform(before, toWorld) : before;
                var to = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                CollisionTests++;
                if (colliders!.Linecast(from, to, out var hit))
                {
                    var worldVelocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                    AddHit(new ParticleHit(hit.Point, hit.Normal, worldVelocity, hit.Collider!, hit.TriangleIndex, hit.TextureCoord));
                    if (KillOnCollision)
                    {
                        RemoveAt(i--);
                        continue;
                    }
                    var bounced = Vector3.Reflect(worldVelocity, hit.Normal) * Bounce;
                    // Lifts the particle slightly off the surface, on the side it came from, so
                    // its next cast does not start on it.
                    var rest = hit.Point + hit.Normal * 1e-3f;
                    p.Velocity = local ? Vector3.TransformNormal(bounced, fromWorld) : bounced;
                    p.Position = local ? Vector3.Transform(rest, fromWorld) : rest;
                }
            }

            // Stays below 1, as particles that reached their lifetime were removed above.
            var t = p.Age / p.Lifetime;
            p.Size = sizeCurve is null ? p.StartSize : p.StartSize * sizeCurve.Evaluate(t);
            if (gradient is null) p.Color = start;
            else
            {
                var g = gradient.Evaluate(t);
                p.Color = new Color(start.R * g.R, start.G * g.G, start.B * g.B, start.A * g.A);
            }
        }
    }

    /// <summary>
    /// Constant time, but does not keep the particles in order.
    /// </summary>
    void RemoveAt(int i) => particles[i] = particles[--count];

    void AddHit(in ParticleHit hit)
    {
        if (hitCount == hits.Length) Array.Resize(ref hits, hits.Length * 2);
        hits[hitCount++] = hit;
    }

    void Report()
    {
        listeners.Clear();
        GameObject.GetComponents(listeners);
        // The enabled check is made for every call, so a listener disabled during the reports
        // hears no more of them.
        for (var k = 0; k < hitCount; k++)
            for (var l = 0; l < listeners.Count; l++)
                if (listeners[l] is not Component { IsActiveAndEnabled: false })
                    listeners[l].OnParticleCollision(this, in hits[k]);
        listeners.Clear();
    }
}
