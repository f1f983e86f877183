/*
 * Checks the matrices handed to OpenGL and raylib against the engine camera's own idea of where
 * points lie. The constructor places a turned, off-centre camera with clip planes at 0.5 and 50,
 * so a wrong axis or sign shows up in the numbers. Ndc carries a world point through the
 * view-projection for the position and depth tests.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Raylib.Tests;

public sealed class SceneMatricesTests : IDisposable
{
    readonly HeadlessHost host = new(400, 800);
    readonly Camera camera;

    public SceneMatricesTests()
    {
        host.Runtime.RethrowExceptions = true;
        var obj = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera = obj.AddComponent<Camera>();
        camera.NearClip = 0.5f;
        camera.FarClip = 50f;
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0f);
    }

    public void Dispose()
    {
        host.Dispose();
        Resources.Reset();
    }

    Vector3 Ndc(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), SceneMatrices.ViewProjection(camera));
        // The perspective divide: after it, visible points lie within -1 to 1 on x, y and z.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void Gl_clip_space_lands_where_the_camera_says_the_point_is_on_screen()
    {
        var t = camera.Transform;
        foreach (var world in new[] { t.Position + t.Forward * 5f, camera.ScreenToWorldPoint(new Vector3(30f, 700f, 8f)), camera.ScreenToWorldPoint(new Vector3(390f, 12f, 2f)) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var ndc = Ndc(world);
            // Pixels map to -1..1 by the 400 × 800 host size: x 30 gives 30 / 400 · 2 - 1 = -0.85,
            // and y 700 gives 0.75.
            Assert.Equal(screen.X / 400f * 2f - 1f, ndc.X, 3);
            Assert.Equal(screen.Y / 800f * 2f - 1f, ndc.Y, 3);
        }
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        var t = camera.Transform;
        Assert.Equal(-1f, Ndc(t.Position + t.Forward * 0.5f).Z, 4);
        Assert.Equal(1f, Ndc(t.Position + t.Forward * 50f).Z, 3);
    }

    [Fact]
    public void Raylib_gets_the_transpose_so_translation_sits_in_the_last_column()
    {
        var m = SceneMatrices.ToRaylib(Matrix4x4.CreateTranslation(4f, 5f, 6f));
        // System.Numerics keeps translation in M41, M42 and M43, so transposing moves it to M14,
        // M24 and M34.
        Assert.Equal((4f, 5f, 6f), (m.M14, m.M24, m.M34));
    }

    /// <summary>
    /// An odd number of negative scales makes the determinant negative and flips the winding, while
    /// two cancel out. The rotation has determinant 1 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(-1f, 1f, 1f, false)]
    [InlineData(-1f, -1f, 1f, true)]
    public void Mirroring_scales_turn_the_front_face_winding(float x, float y, float z, bool clockwise) =>
        Assert.Equal(clockwise, SceneMatrices.FrontFacesClockwise(Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(1f, 0.2f, 0f)));
}
