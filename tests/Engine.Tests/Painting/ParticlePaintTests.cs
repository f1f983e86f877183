using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.Painting;

public class ParticlePaintTests : HostedTest
{
    sealed class Recorder : Component, IParticleCollisionListener
    {
        public readonly List<ParticleHit> Hits = new();
        public void OnParticleCollision(ParticleSystem system, in ParticleHit hit) => Hits.Add(hit);
    }

    sealed class CountingHandler : ParticlePaintHandler
    {
        public readonly List<Vector3> Points = new();

        /// <summary>
        /// Runs for the hits that were not skipped, with the point already offset; the base call is
        /// needed for the brush to paint.
        /// </summary>
        protected override void HandleHit(Vector3 point, in ParticleHit hit)
        {
            Points.Add(point);
            base.HandleHit(point, hit);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Foam_lands_where_the_particles_hit_moved_by_the_offset(int skip)
    {
        var car = PaintFixture.Box("car", size: 96);
        car.GameObject.AddComponent<MeshCollider>();
        car.GameObject.AddComponent<ChannelCounter>();
        var gun = new GameObject("gun");
        // The gun stays inactive while its parts are added and set, so nothing runs with half of
        // the settings in place.
        gun.SetActive(false);
        gun.Transform.LocalPosition = car.Transform.Position + new Vector3(0.3f, 2f, -3f);
        // The position must be set first because the aim is computed from it; the gun has no
        // parent, so local and world values agree.
        gun.Transform.LocalRotation = Orientation.LookRotation(car.Transform.Position - gun.Transform.LocalPosition);
        var system = gun.AddComponent<ParticleSystem>();
        // A fixed seed keeps the spread of the particles repeatable.
        system.Seed = 1;
        system.EmissionRate = 120f;
        system.SpreadAngle = 8f;
        system.StartSpeed = 10f;
        system.CollisionEnabled = true;
        var brush = gun.AddComponent<PaintSphere>();
        brush.Radius = 0.08f;
        var handler = gun.AddComponent<CountingHandler>();
        handler.Offset = 0.02f;
        handler.Skip = skip;
        var recorder = gun.AddComponent<Recorder>();
        gun.SetActive(true);
        var before = (Color32[])car.Texture!.Pixels.Clone();

        Frames(60);
        Assert.True(recorder.Hits.Count > 20);
        // The first hit is used and then skip hits are passed over, so the count is hits divided
        // by skip + 1, rounded up: 25 hits with skip 2 give 27 / 3 = 9, namely hits 0, 3 and so on
        // to 24.
        Assert.Equal((recorder.Hits.Count + skip) / (skip + 1), handler.Points.Count);
        for (var i = 0; i < handler.Points.Count; i++)
        {
            var hit = recorder.Hits[i * (skip + 1)];
            Assert.Equal(hit.Point + hit.Normal * 0.02f, handler.Points[i]);
        }
        Assert.Equal(handler.Points[^1], brush.LastHitPosition);

        var changed = PaintFixture.Changed(before, car.Texture.Pixels);
        Assert.NotEmpty(changed);
        foreach (var texel in changed)
        {
            var world = car.Transform.TransformPoint(car.Map!.Positions[texel]);
            // Each changed texel must lie within the brush radius of at least one handled point,
            // with a small allowance for rounding.
            Assert.Contains(handler.Points, p => Vector3.Distance(p, world) < 0.08f + 1e-4f);
        }
        Assert.True(ChannelCounter.GetAverageShares().R > 0f);
    }
}
