/*
 * Checks how a texel map sorts texture cells into surface, padding and empty, and which mesh
 * position a cell gets. The first test rebuilds the sorting by brute force from the face
 * rectangles of a box. The second looks for the surface texel behind each padding texel, then
 * floods the box with paint to show that padding is painted but not counted.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Scene3D;

namespace Engine.Tests.Painting;

public class TexelMapTests : HostedTest
{
    [Fact]
    public void Surface_texels_are_the_centres_inside_the_layout_and_lie_on_their_own_face()
    {
        var mesh = TestMeshes.AtlasBox(PaintFixture.BoxSize);
        const int size = 60;
        var map = TexelMap.For(mesh, size, size, padding: 2);
        // Asking again with the same mesh, size and padding has to return the same instance, not
        // an equal one.
        Assert.Same(map, TexelMap.For(mesh, size, size, padding: 2));

        // Brute force: a centre belongs to a face when it lies inside that face's rectangle of texture space.
        var uv = mesh.Uv;
        var expected = 0;
        var half = PaintFixture.BoxSize / 2;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var c = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var face = Enumerable.Range(0, 6).Where(f =>
                {
                    // A face owns four vertices in a row, and the first and third are opposite
                    // corners; Min and Max below allow for a mirrored rectangle.
                    var a = uv[4 * f];
                    var b = uv[4 * f + 2];
                    return c.X >= MathF.Min(a.X, b.X) && c.X <= MathF.Max(a.X, b.X) && c.Y >= MathF.Min(a.Y, b.Y) && c.Y <= MathF.Max(a.Y, b.Y);
                }).DefaultIfEmpty(-1).First();
                var i = y * size + x;
                Assert.Equal(face >= 0, map.Kinds[i] == TexelKind.Surface);
                if (face < 0) continue;
                expected++;
                // A face has two triangles, so triangles 6 and 7 both belong to face 3.
                Assert.Equal(face, map.Triangles[i] / 2);
                // On the face's plane: the face normal's axis sits at the half size.
                var n = mesh.Normals[4 * face];
                // The normal lies along an axis, so its absolute value picks that axis's half
                // size.
                Assert.Equal(Vector3.Dot(Vector3.Abs(n), half), Vector3.Dot(map.Positions[i], n), 4);
            }
        Assert.Equal(expected, map.SurfaceCount);
    }

    [Fact]
    public void Padding_rings_copy_a_neighbour_and_stay_out_of_every_count()
    {
        var p = PaintFixture.Box(size: 60);
        var map = p.Map!;
        Assert.True(map.PaddingCount > 0);
        for (var i = 0; i < map.Kinds.Length; i++)
        {
            if (map.Kinds[i] != TexelKind.Padding) continue;
            int x = i % 60, y = i / 60;
            var near = false;
            for (var dy = -2; dy <= 2 && !near; dy++)
                for (var dx = -2; dx <= 2 && !near; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= 60 || ny >= 60) continue;
                    var j = ny * 60 + nx;
                    // Exact equality works because a padding texel takes over the neighbour's
                    // position unchanged.
                    near = map.Kinds[j] == TexelKind.Surface && map.Positions[j] == map.Positions[i];
                }
            Assert.True(near, $"padding texel {i} copies a surface texel within two rings");
        }

        // A stamp wider than the model paints the gutters too, yet the counts see only the surface.
        p.Stamp(new BrushStamp(p.Transform.Position, 5f, Color.White, hardness: 50f));
        Assert.Equal(new ChannelShares(1, 1, 1, 1), p.Shares);
        Assert.Equal(map.SurfaceCount, p.PaintedCount(3));
        for (var i = 0; i < map.Kinds.Length; i++)
            Assert.Equal(map.Kinds[i] != TexelKind.Empty, p.Texture!.Pixels[i].A > 0);
    }
}
