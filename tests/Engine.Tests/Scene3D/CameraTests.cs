/*
 * Checks the camera's mapping between screen and world, the choice of main camera, and
 * per-renderer material copies. The mapping tests resize the host first, because pixel coordinates
 * and aspect ratio depend on its size, then place a camera through MakeCamera. Screen points carry
 * the distance along the camera's forward axis in Z, and their Y grows upwards. Results are
 * checked in camera space or against the matrices, so the expected values stay simple.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Scene3D;

public class CameraTests : HostedTest
{
    Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalEulerAngles = euler;
        // This is the full vertical angle, so the expected values use half of it, 25 degrees.
        camera.FieldOfView = 50f;
        return camera;
    }

    [Fact]
    public void Screen_centre_looks_along_forward_and_corners_span_the_field_of_view()
    {
        Host.Resize(720, 1280);
        var camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(20, -35, 0));
        var centre = camera.ScreenToWorldPoint(new Vector3(360, 640, 10));
        // (360, 640) is the middle of 720x1280, so the point lies exactly 10 units along forward.
        Approx.Equal(camera.Transform.Position + camera.Transform.Forward * 10, centre);

        // Top edge at depth d is d·tan(fov/2) above the axis; y grows upwards on screen.
        var top = camera.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(360, 1280, 4)));
        Approx.Equal(new Vector3(0, 4 * MathF.Tan(25 * Mathf.Deg2Rad), 4), top);
        var right = camera.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(720, 640, 4)));
        // The horizontal half extent is the vertical one times the aspect: 4 * 0.4663 * 0.5625,
        // about 1.049.
        Assert.Equal(4 * MathF.Tan(25 * Mathf.Deg2Rad) * 720f / 1280f, right.X, 4);
    }

    /// <summary>
    /// The last case lies outside the screen on both axes; the mapping must extend past the edges
    /// without clamping.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 5f)]
    [InlineData(700f, 1200f, 0.5f)]
    [InlineData(-50f, 1400f, 80f)]
    public void Screen_and_world_points_round_trip_and_rays_pass_through_them(float x, float y, float depth)
    {
        Host.Resize(720, 1280);
        var camera = MakeCamera(new Vector3(-2, 5, 1), new Vector3(-10, 160, 5));
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(world);
        Approx.Equal(new Vector3(x, y, depth), back, 1e-2f);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // The ray starts on the near plane, not at the camera position, so the direction is
        // measured from its origin.
        var toPoint = world - ray.Origin;
        Approx.Equal(Vector3.Normalize(toPoint), ray.Direction, 1e-4f);
        Assert.Equal(camera.NearClip, camera.Transform.InverseTransformPoint(ray.Origin).Z, 4);
    }

    [Fact]
    public void View_and_projection_matrices_agree_with_the_screen_mapping()
    {
        Host.Resize(450, 800);
        var camera = MakeCamera(new Vector3(0, 1, -8), new Vector3(5, 10, 0));
        var world = new Vector3(0.7f, 1.3f, 2f);
        // System.Numerics transforms row vectors, so the view matrix comes first in the product.
        var clip = Vector4.Transform(new Vector4(world, 1), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(world);
        // Normalised coordinates run from -1 to 1, so 0 maps to the middle: (0 + 1) / 2 * 450 =
        // 225 pixels.
        Assert.Equal(screen.X, (ndc.X + 1) / 2 * 450, 2);
        Assert.Equal(screen.Y, (ndc.Y + 1) / 2 * 800, 2);
        Assert.InRange(ndc.Z, -1f, 1f);

        // A triangle wound outwards ((b − a) × (c − a) towards the camera) turns clockwise on screen.
        var toClip = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        Vector2 Ndc(Vector3 p)
        {
            var c = Vector4.Transform(new Vector4(p, 1), toClip);
            return new Vector2(c.X, c.Y) / c.W;
        }
        var centre = camera.Transform.Position + camera.Transform.Forward * 5;
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        Vector3 a = centre, b = centre + up, c = centre + right;
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), camera.Transform.Forward) < 0, "the triangle faces the camera");
        Vector2 sa = Ndc(a), sb = Ndc(b), sc = Ndc(c);
        // Twice the signed area of the projected triangle; with Y up, negative means clockwise.
        // For a = (0, 0), b = (0, 1), c = (1, 0) it gives 0 * 0 - 1 * 1 = -1.
        Assert.True((sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X) < 0);

        var atNear = camera.ScreenToWorldPoint(new Vector3(100, 100, camera.NearClip));
        var nearClip = Vector4.Transform(new Vector4(atNear, 1), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        // The near plane must land on depth -1, so the depth range is -1 to 1 and not 0 to 1.
        Assert.Equal(-1f, nearClip.Z / nearClip.W, 3);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_among_the_tagged_objects()
    {
        Assert.Null(Camera.Main);
        var disabled = new GameObject("a") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        disabled.Enabled = false;
        var second = new GameObject("b") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new GameObject("c").AddComponent<Camera>();
        // The first tagged camera is disabled and the third has no tag, which leaves the second.
        Assert.Same(second, Camera.Main);
        disabled.Enabled = true;
        // Enabling it again gives it back its earlier place; the order in which cameras were
        // enabled does not count.
        Assert.Same(disabled, Camera.Main);
    }

    [Fact]
    public void Renderer_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.CarPaint) { Name = "Paint" };
        shared.SetFloat(Material.GlossProperty, 1f);
        shared.SetColor(Material.ColorProperty, new Color(1f, 0.5f, 0f));
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material gives this renderer its own copy, which also takes the place of its
        // SharedMaterial; b keeps the shared one.
        a.Material!.SetFloat(Material.GlossProperty, 0.5f);
        // A second read must return the same copy, or values set through the first would be lost.
        Assert.Same(a.Material, a.Material);
        Assert.Equal(1f, shared.GetFloat(Material.GlossProperty));
        Assert.Equal(1f, b.SharedMaterial!.GetFloat(Material.GlossProperty));
        Assert.Equal(0.5f, a.SharedMaterial!.GetFloat(Material.GlossProperty));
        // The copy is the same material: its shader, name and colour come along.
        Assert.Equal(Shader.CarPaint, a.Material.ShaderName);
        Assert.Equal("Paint", a.Material.Name);
        Assert.Equal(new Color(1f, 0.5f, 0f), a.Material.GetColor(Material.ColorProperty));
    }
}
