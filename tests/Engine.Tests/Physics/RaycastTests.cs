/*
 * Tests raycasts against mesh, box and sphere colliders, the mesh tree, and the scene-wide queries
 * of Physics. For meshes and boxes the yardstick is a scan of single triangles: BruteForce does it
 * in world space, and the tree test does it inline in mesh space. RaysAt supplies seeded rays that
 * partly miss, and bounds on the hit count make sure that both outcomes occur. The remaining tests
 * use simple scenes whose distances can be worked out by hand.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;
using Engine.Tests.Scene3D;

namespace Engine.Tests.Physics;

public class RaycastTests : HostedTest
{
    /// <summary>
    /// Turned about three axes, so that a mix-up of local and world space cannot hide behind an
    /// axis-aligned pose.
    /// </summary>
    static readonly Quaternion Tilted = Quaternions.Euler(30, 50, -20);

    /// <summary>Nearest hit of every world-space triangle of the mesh under the object's transform.</summary>
    static (bool Hit, float Distance, int Triangle) BruteForce(Mesh mesh, Transform t, Ray ray, float maxDistance)
    {
        // Distance doubles as the reach: it starts at the maximum and shrinks with each hit. After
        // a miss it still holds the maximum, and Triangle stays -1.
        var best = (Hit: false, Distance: maxDistance, Triangle: -1);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Moving the vertices into world space avoids transforming the ray, so the yardstick
            // does not depend on handling direction lengths under uneven scale.
            var a = t.TransformPoint(v[tris[i]]);
            var b = t.TransformPoint(v[tris[i + 1]]);
            var c = t.TransformPoint(v[tris[i + 2]]);
            if (RayMath.Triangle(ray.Origin, ray.Direction, a, b - a, c - a, best.Distance, out var d, out _, out _))
                best = (true, d, i / 3);
        }
        return best;
    }

    /// <summary>
    /// Rays start 6 units from the target and aim at a point within half the spread of it along
    /// each axis, so a larger spread gives more misses. The generator is made on enumeration, so
    /// the same arguments repeat the same rays.
    /// </summary>
    static IEnumerable<Ray> RaysAt(Vector3 target, float spread, int count, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var from = target + 6f * Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var aim = target + spread * new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            yield return new Ray(from, aim - from);
        }
    }

    [Fact]
    public void Mesh_collider_under_rotation_and_uneven_scale_matches_a_scan_of_every_triangle()
    {
        var mesh = TestMeshes.LumpySphere(24, 40, seed: 3);
        var go = TestMeshes.Object("lumpy", mesh, new Vector3(1, -2, 0.5f), Tilted, new Vector3(1.5f, 0.7f, 2.2f));
        var collider = go.AddComponent<MeshCollider>();
        var hits = 0;
        foreach (var ray in RaysAt(go.Transform.Position, 5f, 400, seed: 11))
        {
            var expected = BruteForce(mesh, go.Transform, ray, 20f);
            var got = collider.Raycast(ray, out var hit, 20f);
            Assert.Equal(expected.Hit, got);
            if (!got) continue;
            hits++;
            Assert.Equal(expected.Distance, hit.Distance, 3);
            Approx.Equal(ray.GetPoint(expected.Distance), hit.Point, 2e-3f);
            Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0, "the normal faces the ray");
            Assert.Equal(1f, hit.Normal.Length(), 4);
            // A hit on an edge can round to a slightly negative weight, hence the small allowance.
            Assert.True(hit.Barycentric.X >= -1e-5f && hit.Barycentric.Y >= -1e-5f && hit.Barycentric.Z >= -1e-5f);
            // Another triangle is accepted if the scan, limited to just past the reported hit,
            // finds the same distance.
            if (expected.Triangle != hit.TriangleIndex)
                Assert.Equal(expected.Distance, BruteForce(mesh, go.Transform, ray, hit.Distance + 1e-4f).Distance, 3); // a tie on a shared edge
        }
        // At least a quarter of the 400 rays must hit and at least one must miss.
        Assert.InRange(hits, 100, 399);
    }

    [Fact]
    public void The_tree_finds_the_nearest_triangle_hit_a_scan_of_every_triangle_finds_to_the_bit()
    {
        var mesh = TestMeshes.LumpySphere(24, 40, seed: 8);
        var tree = MeshBvh.For(mesh);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var random = new Random(31);
        var hits = 0;
        for (var i = 0; i < 3000; i++)
        {
            // From outside and inside, some along the axes (zero direction components), with short and long reach.
            var o = (0.3f + 1.5f * random.NextSingle()) * Unit(random);
            var d = random.Next(6) == 0 ? (random.Next(3) switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitY, _ => Vector3.UnitZ }) : Unit(random);
            // Half of the rays are turned roughly towards the centre, replacing the direction
            // chosen above, so about one in twelve stays on an axis.
            if (random.Next(2) == 0) d = Vector3.Normalize(-o + 0.6f * Unit(random));
            // Two thirds of the rays reach less than 0.5, so many stop short of a surface that
            // lies ahead.
            var reach = random.Next(3) == 0 ? 100f : 0.5f * random.NextSingle();
            // As in BruteForce, the best distance so far is also the reach for the next triangle,
            // and -1 stands for no hit.
            var (want, wantTriangle, wantU, wantV) = (reach, -1, 0f, 0f);
            for (var k = 0; k < tris.Length; k += 3)
            {
                var a = v[tris[k]];
                if (RayMath.Triangle(o, d, a, v[tris[k + 1]] - a, v[tris[k + 2]] - a, want, out var t, out var u, out var w))
                    (want, wantTriangle, wantU, wantV) = (t, k / 3, u, w);
            }
            Assert.Equal(wantTriangle >= 0, tree.Raycast(o, d, reach, out var got, out var triangle, out var gotU, out var gotV));
            if (wantTriangle < 0) continue;
            hits++;
            // Scan and tree both work in mesh space, so the distances can be compared exactly,
            // with no rounding from a transform in between.
            Assert.Equal(want, got);
            // Two triangles that share an edge can tie in distance but have different coordinates,
            // so these are compared just for the same triangle.
            if (triangle == wantTriangle) Assert.Equal((wantU, wantV), (gotU, gotV));
        }
        Assert.InRange(hits, 600, 2900);
    }

    static Vector3 Unit(Random random) =>
        Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));

    [Fact]
    public void A_mesh_collider_follows_its_mesh_when_the_mesh_is_edited_or_swapped()
    {
        var mesh = TestMeshes.AtlasBox(Vector3.One);
        var go = TestMeshes.Object("box", mesh, Vector3.Zero, Quaternion.Identity, Vector3.One);
        var collider = go.AddComponent<MeshCollider>();
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.True(collider.Raycast(ray, out var hit, 10f));
        // The near face of the unit box is at Z = -0.5, which is 4.5 from the start at -5.
        Assert.Equal(4.5f, hit.Distance, 4);

        // The collider is not told of the edit; the next cast has to notice it. The doubled box
        // has its face at -1, at distance 4.
        mesh.Vertices = mesh.Vertices.Select(v => v * 2f).ToArray();
        Assert.True(collider.Raycast(ray, out hit, 10f));
        Assert.Equal(4f, hit.Distance, 4);

        // A box of size 4 has its face at -2, so the distance becomes 3.
        collider.SharedMesh = TestMeshes.AtlasBox(new Vector3(4, 4, 4));
        Assert.True(collider.Raycast(ray, out hit, 10f));
        Assert.Equal(3f, hit.Distance, 4);
    }

    [Fact]
    public void Box_collider_matches_its_twelve_triangles_under_rotation_and_scale()
    {
        var go = new GameObject("box");
        go.Transform.LocalPosition = new Vector3(0, 1, 2);
        go.Transform.LocalRotation = Tilted;
        go.Transform.LocalScale = new Vector3(2f, 0.5f, 1.2f);
        var box = go.AddComponent<BoxCollider>();
        // Off the origin, so that the centre too must go through the scale and the rotation.
        box.Center = new Vector3(0.2f, 0, -0.1f);
        box.Size = new Vector3(1, 2, 3);
        var asMesh = TestMeshes.AtlasBox(box.Size);
        // The mesh box is built round the origin, so its vertices are shifted to match the
        // collider's centre.
        asMesh.Vertices = asMesh.Vertices.Select(v => v + box.Center).ToArray();
        var hits = 0;
        foreach (var ray in RaysAt(go.Transform.Position, 4f, 400, seed: 5))
        {
            var expected = BruteForce(asMesh, go.Transform, ray, 30f);
            var got = box.Raycast(ray, out var hit, 30f);
            Assert.Equal(expected.Hit, got);
            if (!got) continue;
            hits++;
            Assert.Equal(expected.Distance, hit.Distance, 3);
            // A box has no mesh triangles to name, so its hits carry -1.
            Assert.Equal(-1, hit.TriangleIndex);
            // The normal is the face's: perpendicular to the face's own edges in world space.
            var localNormal = go.Transform.InverseTransformVector(hit.Normal);
            // A world normal carries the inverse of the scale, and the inverse transform divides
            // by the scale again. Multiplying by it twice undoes both and leaves the box's own
            // axis, so one component must be close to 1.
            var dominant = Vector3.Abs(Vector3.Normalize(localNormal * go.Transform.LocalScale * go.Transform.LocalScale));
            Assert.True(MathF.Max(dominant.X, MathF.Max(dominant.Y, dominant.Z)) > 0.999f);
        }
        Assert.InRange(hits, 100, 399);
    }

    [Fact]
    public void Sphere_collider_hits_on_its_surface_with_radial_normals_and_takes_the_largest_scale()
    {
        var go = new GameObject("ball");
        go.Transform.LocalPosition = new Vector3(3, 0, 0);
        go.Transform.LocalScale = new Vector3(1, 3, 2);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        // The largest of the scales 1, 3 and 2 counts: 0.5 * 3 = 1.5.
        Assert.Equal(1.5f, sphere.WorldRadius);
        var hits = 0;
        foreach (var ray in RaysAt(go.Transform.Position, 4f, 300, seed: 9))
        {
            // With a unit direction, the length of the cross product is the distance from the
            // sphere's centre to the ray's line. The rays start 6 away and head towards the
            // sphere, so being closer than the radius means a hit.
            var closest = Vector3.Cross(go.Transform.Position - ray.Origin, ray.Direction).Length();
            var got = sphere.Raycast(ray, out var hit, 100f);
            Assert.Equal(closest < 1.5f, got);
            if (!got) continue;
            hits++;
            Assert.Equal(1.5f, Vector3.Distance(hit.Point, go.Transform.Position), 3);
            Approx.Equal(Vector3.Normalize(hit.Point - go.Transform.Position), hit.Normal, 1e-3f);
        }
        Assert.InRange(hits, 50, 299);
        Assert.False(sphere.Raycast(new Ray(go.Transform.Position, Vector3.UnitX), out _, 10f), "a ray from inside does not hit");
        // The centre is at X = 3 and the radius is 1.5, so a reach of 1.4 ends just before the
        // surface.
        Assert.False(sphere.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 1.4f), "the surface is 1.5 away");
    }

    [Fact]
    public void Physics_returns_the_nearest_collider_and_honours_layers_tags_and_activity()
    {
        // The collider keeps its default size of 1, so the near face is half a unit before z.
        GameObject Box(string name, float z, string tag = "Untagged", int layer = 0)
        {
            var go = new GameObject(name) { Tag = tag, Layer = layer };
            go.Transform.LocalPosition = new Vector3(0, 0, z);
            go.AddComponent<BoxCollider>();
            return go;
        }
        var near = Box("near", 5);
        var far = Box("far", 10, tag: "box", layer: 3);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Engine.Physics.Raycast(ray, out var hit, 100f));
        Assert.Same(near, hit.GameObject);
        Assert.Equal(4.5f, hit.Distance, 4);
        Approx.Equal(-Vector3.UnitZ, hit.Normal);

        // The near box is on layer 0, outside this mask, so the cast passes through it to the far
        // one.
        Assert.True(Engine.Physics.Raycast(ray, out hit, 100f, layerMask: 1 << 3));
        Assert.Same(far, hit.GameObject);
        Assert.True(Engine.Physics.Raycast(ray, out hit, 100f, "box"));
        Assert.Same(far, hit.GameObject);
        Assert.False(Engine.Physics.Raycast(ray, out _, 4.4f), "beyond the maximum distance");

        near.SetActive(false);
        Assert.True(Engine.Physics.Raycast(ray, out hit, 100f));
        Assert.Same(far, hit.GameObject);
        // One box is now off through its object and the other through its component; either way
        // the ray must not find it.
        far.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Engine.Physics.Raycast(ray, out _, 100f));
        near.SetActive(true);
        // The segment ends at 4.6, just past the near face at 4.5; the one below ends at 4.4 and
        // falls short.
        Assert.True(Engine.Physics.Linecast(new Vector3(0, 0, -1), new Vector3(0, 0, 4.6f), out hit));
        Assert.Same(near, hit.GameObject);
        Assert.False(Engine.Physics.Linecast(new Vector3(0, 0, -1), new Vector3(0, 0, 4.4f), out _));
    }

    [Fact]
    public void A_ray_through_a_screen_point_picks_the_object_drawn_there()
    {
        // Sets the screen size that the pixel coordinates below rely on, before the camera is
        // used.
        Host.Resize(720, 1280);
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 3, -10);
        camera.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        var chests = Enumerable.Range(0, 3).Select(i =>
        {
            var go = new GameObject($"box{i + 1}") { Tag = "box" };
            go.Transform.LocalPosition = new Vector3((i - 1) * 2f, 0, 0);
            go.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
            return go;
        }).ToArray();
        foreach (var chest in chests)
        {
            var screen = camera.WorldToScreenPoint(chest.Transform.Position);
            // Projecting a box's centre to the screen and casting back through that point must
            // return to the same box, which ties the two camera conversions together.
            Assert.True(Engine.Physics.Raycast(Camera.Main!.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit, 100f));
            Assert.Same(chest, hit.GameObject);
        }
        // A point near a corner of the 720 by 1280 screen, away from the row of boxes, so nothing
        // is picked.
        Assert.False(Engine.Physics.Raycast(camera.ScreenPointToRay(new Vector2(10, 1270)), out _, 100f));
    }
}
