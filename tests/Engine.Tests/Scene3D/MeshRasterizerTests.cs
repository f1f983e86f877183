/*
 * Draws small quads into an 8 × 8 MeshRasterizer and checks single pixels of the resolved picture,
 * with coverage in W and lit colour in X, Y and Z. Quad builds the mesh, Raster makes the target
 * with a light shining along the view direction, and At picks one pixel out of the array that
 * Resolve returns. Draws gather in one rasterizer until Clear, so a test that needs an empty
 * picture makes a new rasterizer or clears the old one. Expected pixels follow from the window:
 * world x lands at pixel position (x + 2) / 0.5.
 */
using System.Numerics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Scene3D;

public class MeshRasterizerTests
{
    // Looking down -Z from z = 5 at a 4 × 4 world window mapped onto 8 × 8 pixels: one pixel is half a unit.
    static readonly Vector3 Eye = new(0, 0, 5);
    static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreateOrthographicOffCenter(-2, 2, -2, 2, 0.1f, 20f);

    static Mesh Quad(float x0, float y0, float x1, float y1, float z, Color32 colour, bool facingAway = false)
    {
        var mesh = new Mesh("Quad") { Vertices = [new(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z)] };
        // The corners run counter-clockwise as seen from the eye. Facing away swaps the last two
        // indices of both triangles, which reverses the winding, and because the normals are
        // calculated after this step they turn round too.
        mesh.Triangles = facingAway ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
        mesh.Colors = [colour, colour, colour, colour];
        mesh.RecalculateNormals();
        return mesh;
    }

    // Matte (gloss 0), so colours are albedo times light and easy to tell apart.
    static MeshRasterizer Raster(int samples = 4) => new(8, 8, samples) { Light = SceneLight.Default with { Direction = new Vector3(0, 0, -1) } };

    /// <summary>
    /// The 8 is the row width and must match the width Raster passes; pixel (3, 1) is element 11.
    /// </summary>
    static Vector4 At(Vector4[] picture, int x, int y) => picture[y * 8 + x];

    [Fact]
    public void Coverage_is_whole_inside_empty_outside_and_a_share_on_a_cut_pixel()
    {
        var raster = Raster();
        // x from -1 to 1.25: pixels 2..3 and 4..5 whole, pixel 6 cut at its half.
        raster.Draw(Quad(-1f, -1f, 1.25f, 1f, 0f, new Color32(200, 200, 200)), Matrix4x4.Identity, ViewProjection, Eye, gloss: 0f);
        var picture = raster.Resolve();

        Assert.Equal(1f, At(picture, 3, 3).W, 3);
        Assert.Equal(1f, At(picture, 5, 4).W, 3);
        Assert.Equal(0f, At(picture, 1, 3).W);
        Assert.Equal(0f, At(picture, 3, 1).W);
        // A share needs several samples per pixel: with the default of 4, half coverage means that
        // two of them were hit.
        Assert.Equal(0.5f, At(picture, 6, 3).W, 3);
        // Premultiplied: colour never exceeds coverage.
        Assert.All(picture, p => Assert.True(p.X <= p.W + 1e-5f && p.Y <= p.W + 1e-5f && p.Z <= p.W + 1e-5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_nearer_surface_wins_whichever_is_drawn_first(bool nearFirst)
    {
        var raster = Raster();
        var near = Quad(-1, -1, 1, 1, 1f, new Color32(255, 0, 0));
        // The eye is 4 units from the near quad and 6 from this one. This one fills the window
        // while the near one covers pixels 2 to 5, so pixel (4, 4) tests the depth choice and
        // pixel (0, 0) shows the far colour alone.
        var far = Quad(-2, -2, 2, 2, -1f, new Color32(0, 0, 255));
        foreach (var mesh in nearFirst ? new[] { near, far } : [far, near])
            raster.Draw(mesh, Matrix4x4.Identity, ViewProjection, Eye, gloss: 0f);
        var picture = raster.Resolve();

        var centre = At(picture, 4, 4);
        Assert.True(centre.X > 0.5f && centre.Z < 0.2f, $"centre {centre}");
        var corner = At(picture, 0, 0);
        Assert.True(corner.Z > 0.5f && corner.X < 0.2f, $"corner {corner}");
    }

    [Fact]
    public void A_face_seen_from_its_back_is_lit_like_its_front_and_recolour_and_world_apply()
    {
        // Uses a new rasterizer per call, so no depth or colour carries over between the compared
        // pictures. A world shift of 3.5 puts the quad at x 2.5 to 4.5, past the window's right
        // edge at 2.
        Vector4 Centre(bool facingAway, Func<Color32, Color32>? recolour = null, Matrix4x4? world = null)
        {
            var raster = Raster();
            raster.Draw(Quad(-1, -1, 1, 1, 0, new Color32(0, 255, 0), facingAway), world ?? Matrix4x4.Identity, ViewProjection, Eye, recolour, gloss: 0f);
            return At(raster.Resolve(), 4, 4);
        }

        var front = Centre(false);
        Assert.True(front.Y > 0.6f, $"front {front}");
        Approx.Equal(new Vector3(front.X, front.Y, front.Z), new Vector3(Centre(true).X, Centre(true).Y, Centre(true).Z));

        var red = Centre(false, c => c.G == 255 ? new Color32(255, 0, 0) : c);
        Assert.True(red.X > 0.6f && red.Y < red.X * 0.5f, $"recoloured {red}");

        // Moved off to the right, the centre pixel is empty.
        Assert.Equal(0f, Centre(false, world: Matrix4x4.CreateTranslation(3.5f, 0, 0)).W);
    }

    [Fact]
    public void Triangles_reaching_behind_the_eye_are_skipped_and_clear_empties_the_picture()
    {
        var perspective = Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 20f);
        var raster = Raster(samples: 1);
        // The quad lies at z = 8, behind the eye at z = 5, where a perspective divide would mirror
        // it into view if it were not skipped.
        raster.Draw(Quad(-1, -1, 1, 1, 8f, new Color32(255, 255, 255)), Matrix4x4.Identity, perspective, Eye, gloss: 0f);
        Assert.All(raster.Resolve(), p => Assert.Equal(0f, p.W));

        // The same quad in front of the eye must show up, which proves that the empty picture
        // above came from the skipping and not from the camera.
        raster.Draw(Quad(-1, -1, 1, 1, 0f, new Color32(255, 255, 255)), Matrix4x4.Identity, perspective, Eye, gloss: 0f);
        Assert.Contains(raster.Resolve(), p => p.W > 0f);
        raster.Clear();
        Assert.All(raster.Resolve(), p => Assert.Equal(Vector4.Zero, p));
    }
}
