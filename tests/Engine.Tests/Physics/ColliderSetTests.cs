/*
 * Checks that a ColliderSet, once gathered for a layer mask, answers line casts just as
 * Physics.Linecast does with that mask. The scene mixes mesh, box and sphere colliders on
 * different layers with an inactive box and a mesh collider that has no mesh. Random segments are
 * cast both ways and the results compared without tolerance.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Scene3D;

namespace Engine.Tests.Physics;

public class ColliderSetTests : HostedTest
{
    [Fact]
    public void Casts_through_a_gathered_set_give_exactly_what_a_linecast_gives()
    {
        var lumpy = TestMeshes.Object("lumpy", TestMeshes.LumpySphere(16, 24, seed: 2), new Vector3(0, 1, 0), Quaternions.Euler(20, 40, 0), new Vector3(2f, 1f, 1.4f));
        lumpy.AddComponent<MeshCollider>();
        var box = new GameObject("box") { Layer = 2 };
        box.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 1f);
        box.Transform.LocalRotation = Quaternions.Euler(0, 30, 10);
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.5f);
        var ball = new GameObject("ball") { Layer = 5 };
        ball.Transform.LocalPosition = new Vector3(-1.5f, 1f, 0.5f);
        ball.AddComponent<SphereCollider>().Radius = 0.7f;
        var hidden = new GameObject("hidden");
        hidden.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 3f);
        hidden.SetActive(false);
        new GameObject("no mesh").AddComponent<MeshCollider>();

        Vector3[] targets = [lumpy.Transform.Position, box.Transform.Position, ball.Transform.Position, Vector3.Zero];
        var random = new Random(17);
        // One set serves every mask, so Gather has to replace what an earlier call collected.
        var set = new ColliderSet();
        int hits = 0, cast = 0;
        // In turn: everything, the lumpy mesh's layer, the box and the ball together, and a layer
        // that holds none of these shapes.
        foreach (var layers in new[] { Engine.Physics.AllLayers, 1 << 0, (1 << 2) | (1 << 5), 1 << 7 })
        {
            set.Gather(layers);
            for (var i = 0; i < 3000; i++)
            {
                // From round one of the shapes roughly towards it: mostly particle-sized steps, some long
                // segments and a few of no length.
                var target = targets[random.Next(targets.Length)];
                var from = target + (0.8f + 2f * random.NextSingle()) * RandomUnit(random);
                // One segment in ten has no length, two run up to 4 units and seven up to 0.6.
                var length = random.Next(10) switch { 0 => 0f, 1 or 2 => 4f * random.NextSingle(), _ => 0.6f * random.NextSingle() };
                var to = from + length * Vector3.Normalize(target - from + 0.8f * RandomUnit(random));
                var expected = Engine.Physics.Linecast(from, to, out var want, layers);
                Assert.Equal(expected, set.Linecast(from, to, out var got));
                // Compared after misses as well, so both calls must also leave the same value in
                // the out parameter.
                Assert.Equal(want, got);
                cast++;
                if (expected) hits++;
            }
        }
        // Of 12000 casts, 600 to 6000 must hit, so that agreement is proved on hits as well as
        // misses.
        Assert.InRange(hits, cast / 20, cast / 2);
    }

    static Vector3 RandomUnit(Random random) =>
        Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
}
