using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera looking along its object's +Z with +Y up. The first enabled one tagged "MainCamera" is
/// <see cref="Main"/>. Screen points are viewport pixels from the bottom-left, y up, of <see cref="Screen"/>;
/// a screen point's z is the depth along the camera's forward axis in world units.
/// </summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    float aspect;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Width over height; the screen's unless set to a positive value.</summary>
    public float Aspect
    {
        get
        {
            if (aspect > 0f) return aspect;
            var h = PixelHeight;
            return h > 0 ? (float)PixelWidth / h : 1f;
        }
        set => aspect = value;
    }

    /// <summary>Back to following the screen's aspect.</summary>
    public void ResetAspect() => aspect = 0f;

    // Every camera draws to the whole screen.
    public static int PixelWidth => Screen.Width;
    public static int PixelHeight => Screen.Height;

    /// <summary>Asked every frame by the wash, so the usual case (the first tagged object has the camera) allocates nothing.</summary>
    public static Camera? Main
    {
        get
        {
            if (GameObject.FindWithTag(MainCameraTag)?.GetComponent<Camera>() is { IsActiveAndEnabled: true } first) return first;
            foreach (var obj in GameObject.FindGameObjectsWithTag(MainCameraTag))
                if (obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera) return camera;
            return null;
        }
    }

    /// <summary>
    /// World to a right-handed view space looking down −Z (x right, y up), the form GL projections expect.
    /// Row vectors, as System.Numerics: view = world * this. It flips z, so a mesh's outward-wound triangles
    /// come out clockwise on screen: cull with clockwise front faces (or not at all).
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var toCamera = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            return toCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>GL-style perspective (clip z from −1 at the near plane to 1 at the far plane), row vectors.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            float n = NearClip, fa = FarClip;
            var m = default(Matrix4x4);
            m.M11 = f / Aspect;
            m.M22 = f;
            m.M33 = (fa + n) / (n - fa);
            m.M34 = -1f;
            m.M43 = 2f * fa * n / (n - fa);
            return m;
        }
    }

    /// <summary>Screen pixels (x, y) and depth along the forward axis (z). A point behind the camera has z &lt; 0.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = local.Z;
        var tan = HalfTan;
        var d = MathF.Abs(depth) < 1e-20f ? 1e-20f : depth;
        var ndcX = local.X / (d * tan * Aspect);
        var ndcY = local.Y / (d * tan);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, depth);
    }

    /// <summary>The world point under screen pixel (x, y) at depth z along the forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (dirX, dirY) = ScreenToPlane(screen.X, screen.Y);
        var local = new Vector3(dirX * screen.Z, dirY * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A ray from the near plane through the screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (dirX, dirY) = ScreenToPlane(screen.X, screen.Y);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(new Vector3(dirX, dirY, 1f), rotation);
        var origin = Transform.Position + direction * NearClip;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    float HalfTan => MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>Camera-space x and y per unit of depth under a screen pixel.</summary>
    (float X, float Y) ScreenToPlane(float x, float y)
    {
        float w = Math.Max(PixelWidth, 1), h = Math.Max(PixelHeight, 1);
        var tan = HalfTan;
        return ((x / w * 2f - 1f) * tan * Aspect, (y / h * 2f - 1f) * tan);
    }
}
