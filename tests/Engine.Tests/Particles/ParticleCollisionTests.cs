/*
 * Fires a seeded hose of particles at colliders and checks the reported hits, the bounces, the
 * layer filter and the allocations. Hose builds the emitter, Recorder sits on the same object and
 * collects the hits sent to it, and the tests compare these with raycasts or known planes. The
 * emitter is fully set up before it is activated.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Scene3D;

namespace Engine.Tests.Particles;

public class ParticleCollisionTests : HostedTest
{
    sealed class Recorder : Component, IParticleCollisionListener
    {
        public readonly List<ParticleHit> Hits = new();
        public void OnParticleCollision(ParticleSystem system, in ParticleHit hit) => Hits.Add(hit);
    }

    static ParticleSystem Hose(Vector3 position, Vector3 target, float spread = 15f)
    {
        var go = new GameObject("hose");
        // Inactive while it is being set up, so that the system starts with the final seed, rate
        // and collision settings.
        go.SetActive(false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Orientation.LookRotation(target - position);
        var system = go.AddComponent<ParticleSystem>();
        system.Seed = 3;
        system.EmissionRate = 300f;
        system.SpreadAngle = spread;
        system.StartSpeed = 12f;
        system.StartLifetime = 3f;
        system.CollisionEnabled = true;
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void Hits_are_reported_where_each_straight_path_first_meets_the_mesh()
    {
        var mesh = TestMeshes.LumpySphere(16, 24, seed: 5);
        var target = TestMeshes.Object("car", mesh, new Vector3(0, 1, 0), Quaternions.Euler(10, 30, 0), new Vector3(2, 1, 1.5f));
        target.AddComponent<MeshCollider>();
        var hose = Hose(new Vector3(0, 2, -6), target.Transform.Position);
        var recorder = hose.GameObject.AddComponent<Recorder>();
        var bystander = new GameObject("other").AddComponent<Recorder>();

        Frames(60);
        Assert.True(recorder.Hits.Count > 100);
        // Hits go to listeners on the emitter's own object, so a recorder elsewhere stays empty.
        Assert.Empty(bystander.Hits);
        var origin = hose.Transform.Position;
        var collider = target.GetComponent<MeshCollider>()!;
        foreach (var hit in recorder.Hits)
        {
            Assert.Same(collider, hit.Collider);
            // Particles leave from one point and fly straight, so the ray from the hose through
            // the hit retraces the path.
            var path = new Ray(origin, hit.Point - origin);
            Assert.True(collider.Raycast(path, out var first, 100f));
            Assert.True(Vector3.Distance(first.Point, hit.Point) < 1e-3f, $"hit at {hit.Point}, the path first meets the mesh at {first.Point}");
            Assert.True(Vector3.Dot(hit.Normal, hit.Velocity) < 0f);
            Assert.True(hit.TriangleIndex >= 0);
        }
        // Every particle that reached the mesh died there: no live one has crossed it.
        var missed = 0;
        foreach (var p in hose.Particles)
        {
            var at = Vector3.Transform(p.Position, hose.SimulationToWorld);
            var travelled = Vector3.Distance(origin, at);
            // The ray ends where the particle is now; a hit on this stretch would mean that the
            // particle went through the mesh.
            Assert.False(collider.Raycast(new Ray(origin, at - origin), out _, travelled));
            // The mesh's centre is about 6.1 from the hose, so a particle beyond 8 has flown past
            // it.
            if (travelled > 8f) missed++;
        }
        Assert.True(missed > 0, "some particles fly past the mesh");
    }

    [Fact]
    public void Bouncing_particles_turn_back_off_a_wall_and_layers_filter_what_they_hit()
    {
        var wall = new GameObject("wall") { Layer = 2 };
        wall.Transform.LocalPosition = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 20, 1);
        var hose = Hose(Vector3.Zero, new Vector3(0, 0, 5), spread: 0f);
        hose.KillOnCollision = false;
        hose.Bounce = 1f;
        var recorder = hose.GameObject.AddComponent<Recorder>();
        // The wall is on layer 2 and the mask holds layer 3, so the particles pass through
        // unreported.
        hose.CollisionLayers = 1 << 3;
        Frames(30);
        Assert.Empty(recorder.Hits);

        // Removes particles let through so far, which could be behind the wall and would break the
        // position check below.
        hose.Clear();
        hose.CollisionLayers = 1 << 2;
        Frames(30);
        Assert.NotEmpty(recorder.Hits);
        // The wall is centred at 5 and 1 thick, so its near face is at 4.5.
        Assert.All(recorder.Hits, h => Assert.Equal(4.5f, h.Point.Z, 3));
        Assert.All(hose.Particles.ToArray(), p => Assert.True(p.Position.Z < 4.5f));
        // The hose sits unrotated at the origin, so Z means the same in simulation and world
        // space.
        Assert.Contains(hose.Particles.ToArray(), p => p.Velocity.Z < 0f);
    }

    [Fact]
    public void A_colliding_step_allocates_nothing()
    {
        var mesh = TestMeshes.LumpySphere(16, 24, seed: 5);
        TestMeshes.Object("car", mesh, Vector3.Zero, Quaternion.Identity, Vector3.One).AddComponent<MeshCollider>();
        var hose = Hose(new Vector3(0, 0, -5), Vector3.Zero);
        // Disabled so that the recorder's growing list does not count as an allocation of the
        // step.
        hose.GameObject.AddComponent<Recorder>().Enabled = false;
        hose.MaxParticles = 2000;
        // 240 steps are 4 seconds, longer than the 3 second lifetime, so births and deaths balance
        // at about 900 particles, below the cap of 2000.
        for (var i = 0; i < 240; i++) hose.Simulate(1f / 60f); // until the live count has settled
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) hose.Simulate(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured system really did collision work; an idle one would pass the
        // allocation check for nothing.
        Assert.True(hose.CollisionTests > 1000);
    }
}
