/*
 * Checks which renderers a SceneCollector picks from the live scene and in what order. Tests build
 * objects on a headless host, run frames so that components come to life, call Collect, and read
 * the collector's lists. The host field has to be created before any game object, and Dispose
 * tears it down and resets Resources so that nothing carries over to the next test.
 */
using Engine.Hosting;

namespace Engine.Raylib.Tests;

public sealed class SceneCollectorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneCollector collector = new();

    public SceneCollectorTests() { host.Runtime.RethrowExceptions = true; }

    public void Dispose()
    {
        host.Dispose();
        Resources.Reset();
    }

    static MeshRenderer Renderer(string name, Mesh? mesh, int order = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void Sprites_with_a_picture_and_trails_with_a_segment_are_drawn_sprites_in_sorting_order()
    {
        var picture = new Sprite(new Texture2D(4, 4, "dot"));
        var back = new GameObject("back").AddComponent<SpriteRenderer>();
        back.Sprite = picture;
        back.SortingOrder = 3;
        var front = new GameObject("front").AddComponent<SpriteRenderer>();
        front.Sprite = picture;
        new GameObject("blank").AddComponent<SpriteRenderer>();
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        new GameObject("still").AddComponent<TrailRenderer>();

        // A trail needs movement between two frames to have a segment, so one frame runs at the
        // origin and one after the move. The object named "still" never moves and is left out.
        host.RunFrames(1);
        trail.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        host.RunFrames(1);
        collector.Collect();

        // front was made after back but keeps the default order, which sorts below 3.
        Assert.Equal(new[] { front, back }, collector.Sprites);
        Assert.Equal(new[] { trail }, collector.Trails);
        Assert.False(collector.IsEmpty);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_with_triangles_are_drawn_in_stable_sorting_order()
    {
        var quad = MeshCacheTests.Quad();
        Renderer("late", quad, order: 5);
        Renderer("a", quad);
        Renderer("b", quad);
        Renderer("no mesh", null);
        Renderer("empty mesh", new Mesh("empty"));
        Renderer("off", quad).Enabled = false;
        var parent = new GameObject("hidden parent");
        Renderer("under hidden", quad).Transform.SetParent(parent.Transform, false);
        parent.SetActive(false);
        Renderer("early", quad, order: -1);
        host.RunFrames(1);

        collector.Collect();
        // a and b share the default order, so they must keep their creation order; an unstable
        // sort could swap them. early was made last and still comes first through its order of -1.
        Assert.Equal(["early", "a", "b", "late"], collector.Renderers.Select(r => r.GameObject.Name));
    }

    [Fact]
    public void Particle_systems_are_drawn_only_while_they_hold_live_particles()
    {
        var idle = new GameObject("idle").AddComponent<ParticleSystem>();
        idle.PlayOnAwake = false;
        var busy = new GameObject("busy").AddComponent<ParticleSystem>();
        busy.PlayOnAwake = false;
        host.RunFrames(1);
        busy.Emit(3);

        collector.Collect();
        Assert.Equal([busy], collector.ParticleSystems);

        busy.Clear();
        // Collecting again with the same collector must drop what the earlier call found.
        collector.Collect();
        Assert.Empty(collector.ParticleSystems);
    }
}
