using Engine.Raylib;

namespace Desktop;

/// <summary>
/// The `backend` demo: the backend's test pattern, drawn until the interface toolkit's own demo takes over the
/// window. It builds the frame's draw list after the frame's updates.
/// </summary>
public sealed class BackendDemo : Component
{
    public const string DemoName = "backend";

    BackendTestPattern? pattern;

    /// <summary>The running demo, if any.</summary>
    public static BackendDemo? Active { get; private set; }

    public DrawList? Frame { get; private set; }

    public static void Register()
    {
        FontGlyphs.Add(BackendTestPattern.Glyphs);
        DemoRegistry.Register(DemoName, () => new GameObject("BackendDemo").AddComponent<BackendDemo>());
    }

    protected override void Awake()
    {
        pattern = new BackendTestPattern();
        Active = this;
    }

    protected override void LateUpdate() => Frame = pattern?.Build(Screen.Width, Screen.Height, Time.ScaledTime);

    protected override void OnDestroy()
    {
        if (Active == this) Active = null;
    }
}
