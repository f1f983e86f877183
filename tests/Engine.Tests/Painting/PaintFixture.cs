using System.Numerics;
using Engine.Tests.Scene3D;

namespace Engine.Tests.Painting;

/// <summary>A turned, unevenly scaled box with a small mask, and the brute-force oracles the painting tests compare with.</summary>
public static class PaintFixture
{
    public static readonly Vector3 BoxSize = new(1f, 0.6f, 0.8f);

    public static PaintableTexture Box(string name = "box", int size = 64, Vector3? boxSize = null)
    {
        var go = TestMeshes.Object(name, TestMeshes.AtlasBox(boxSize ?? BoxSize), new Vector3(0.3f, 1f, -0.5f),
            Quaternions.Euler(15, 40, -10), new Vector3(1.4f, 1f, 0.8f));
        var paintable = go.AddComponent<PaintableTexture>();
        paintable.Width = paintable.Height = size;
        return paintable;
    }

    /// <summary>A bumpy ball whose texture layout is its ring × segment grid (denser texels near the poles), turned
    /// and unevenly scaled.</summary>
    public static PaintableTexture Ball(string name = "ball", int size = 96)
    {
        const int rings = 12, segments = 20;
        var mesh = TestMeshes.LumpySphere(rings, segments, seed: 9);
        var uv = new Vector2[mesh.Vertices.Length];
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s <= segments; s++)
                uv[r * (segments + 1) + s] = new Vector2(s / (float)segments, r / (float)rings);
        mesh.Uv = uv;
        var go = TestMeshes.Object(name, mesh, new Vector3(-0.4f, 0.8f, 0.6f), Quaternions.Euler(-20, 70, 5), new Vector3(0.9f, 0.6f, 1.2f));
        var paintable = go.AddComponent<PaintableTexture>();
        paintable.Width = paintable.Height = size;
        return paintable;
    }

    /// <summary>Where the brush ellipsoid puts a texel: its relative distance from the centre (inside below 1).</summary>
    public static float RelativeDistance(PaintableTexture p, int texel, in BrushStamp stamp)
    {
        var world = p.Transform.TransformPoint(p.Map!.Positions[texel]);
        var local = Vector3.Transform(world - stamp.Position, Quaternion.Inverse(stamp.Rotation));
        return (local / (stamp.Scale * stamp.Radius)).Length();
    }

    /// <summary>Texels that changed against a snapshot.</summary>
    public static HashSet<int> Changed(Color32[] before, Color32[] after)
    {
        var set = new HashSet<int>();
        for (var i = 0; i < before.Length; i++)
            if (before[i] != after[i]) set.Add(i);
        return set;
    }

    /// <summary>Asserts the changed texels are exactly the positioned ones inside the stamp, leaving out those within
    /// rounding of its surface.</summary>
    public static int AssertPaintedExactlyInside(PaintableTexture p, in BrushStamp stamp, HashSet<int> changed)
    {
        var kinds = p.Map!.Kinds;
        var inside = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == TexelKind.Empty)
            {
                Assert.DoesNotContain(i, changed);
                continue;
            }
            var u = RelativeDistance(p, i, stamp);
            if (MathF.Abs(u - 1f) < 1e-4f) continue;
            if (u < 1f)
            {
                inside++;
                Assert.True(changed.Contains(i), $"texel {i} at {u:F4} of the radius was not painted");
            }
            else Assert.False(changed.Contains(i), $"texel {i} at {u:F4} of the radius was painted");
        }
        return inside;
    }
}
