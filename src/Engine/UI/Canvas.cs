using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Root of a tree of interface elements. A root canvas covers the screen: its rect is the screen divided by the
/// scale factor (from a <see cref="CanvasScaler"/> on the same object, else 1), scaled back up, so world
/// coordinates below it are screen pixels (bottom-left origin, y up). Canvases draw in <see cref="SortingOrder"/>,
/// then hierarchy order; a nested canvas draws with its parent unless it sets <see cref="OverrideSorting"/>.
/// Needs a <see cref="RectTransform"/>: create its object with <c>typeof(RectTransform)</c>.
/// </summary>
public sealed class Canvas : Component
{
    UIState? state;
    Vector2 appliedScreen = new(-1f);
    float appliedScale = -1f;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set draws at its own <see cref="SortingOrder"/> instead of inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Kept for screens that name a layer; drawing order comes from <see cref="SortingOrder"/> alone.</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Screen pixels per canvas unit, as last applied to the root rect.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.parent; t is not null; t = t.parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c && c.Enabled && !c.IsDestroyed) return c;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c is not null; c = c.ParentCanvas) root = c;
            return root;
        }
    }

    /// <summary>The screen area this canvas covers, in pixels (bottom-left origin).</summary>
    public Rect PixelRect => new(0f, 0f, ScreenSize().X, ScreenSize().Y);

    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    internal int EffectiveSortingOrder => IsSortingRoot ? SortingOrder : RootCanvas.SortingOrder;

    /// <summary>Brings every root canvas in line with the current screen size now.</summary>
    public static void ForceUpdateCanvases()
    {
        if (EngineRuntime.CurrentOrNull is { } runtime) UIState.Of(runtime).PrepareRoots();
    }

    protected internal override void OnEnable()
    {
        if (Transform is not Engine.RectTransform)
        {
            Log.Warning($"Canvas on \"{Name}\" needs a RectTransform; create the object with typeof(RectTransform).");
            return;
        }
        state = UIState.For(this);
        state.Add(this);
        appliedScale = -1f;
        RefreshRoot();
    }

    protected internal override void OnDisable()
    {
        state?.Remove(this);
        state = null;
    }

    protected internal override void Update()
    {
        if (state is not null) state.Events.ProcessOncePerFrame();
    }

    /// <summary>Sizes a root canvas to the screen; does nothing when it already fits, so the tree keeps its cached matrices.</summary>
    internal void RefreshRoot()
    {
        if (Transform is not Engine.RectTransform rect || !IsRootCanvas) return;
        var screen = ScreenSize();
        if (screen.X <= 0f || screen.Y <= 0f) return; // minimised: keep the last layout
        var scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ComputeScaleFactor(screen) : 1f;
        if (!(scale > 0f) || float.IsInfinity(scale)) scale = 1f;

        var size = screen / scale;
        var centre = screen * 0.5f;
        if (screen == appliedScreen && scale == appliedScale && rect.SizeDelta == size && rect.Pivot == new Vector2(0.5f)
            && rect.LocalScale == new Vector3(scale, scale, 1f) && new Vector2(rect.Position.X, rect.Position.Y) == centre)
            return;

        appliedScreen = screen;
        appliedScale = scale;
        ScaleFactor = scale;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        if (rect.parent is null)
        {
            rect.LocalRotation = System.Numerics.Quaternion.Identity;
            rect.LocalScale = new Vector3(scale, scale, 1f);
            rect.AnchoredPosition3D = new Vector3(centre, 0f);
        }
        else
        {
            // Under a plain transform: place it in world space so the screen mapping still holds.
            var parentScale = rect.parent.LossyScale;
            rect.Rotation = System.Numerics.Quaternion.Identity;
            rect.LocalScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), 1f);
            rect.Position = new Vector3(centre, 0f);
        }
    }

    static float Divide(float a, float b) => MathF.Abs(b) > 1e-12f ? a / b : a;

    Vector2 ScreenSize()
    {
        var runtime = GameObject.Scene?.Runtime ?? EngineRuntime.CurrentOrNull;
        return runtime is null ? Vector2.Zero : new Vector2(runtime.App.ScreenWidth, runtime.App.ScreenHeight);
    }
}
