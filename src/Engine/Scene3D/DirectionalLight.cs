using System.Numerics;

namespace Engine;

/// <summary>
/// A scene's sun: it shines along its object's forward axis. The 3D pass lights with the first enabled one,
/// its sky-to-ground ambient included, and falls back to <see cref="SceneLight.Default"/> without one.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = From(SceneLight.Default.Color);

    /// <summary>Scales <see cref="Color"/>; 0 leaves only the ambient.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Ambient on faces turned up to the sky.</summary>
    public Color SkyColor { get; set; } = From(SceneLight.Default.Sky);

    /// <summary>Ambient on faces turned down to the ground.</summary>
    public Color GroundColor { get; set; } = From(SceneLight.Default.Ground);

    /// <summary>The first enabled light on an active object, or null.</summary>
    public static DirectionalLight? Current
    {
        get
        {
            var live = RuntimeRegistry<DirectionalLight>.Current;
            for (var i = 0; i < live.Count; i++)
                if (live[i].IsActiveAndEnabled) return live[i];
            return null;
        }
    }

    /// <summary>The light the 3D pass should use this frame.</summary>
    public static SceneLight ForScene(SceneLight fallback) => Current?.ToSceneLight() ?? fallback;

    public SceneLight ToSceneLight() => new(Transform.Forward, Rgb(Color) * MathF.Max(Intensity, 0f), Rgb(SkyColor), Rgb(GroundColor));

    protected internal override void OnEnable() => RuntimeRegistry<DirectionalLight>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<DirectionalLight>.Remove(this);

    static Color From(Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
