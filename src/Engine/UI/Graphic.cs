using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Something drawn on a canvas: an image, a label. It draws while enabled and active, tinted by its
/// <see cref="Color"/> (and by the cross-fade tint buttons use for feedback), faded by canvas groups above it,
/// with an optional <see cref="Material"/>. With <see cref="RaycastTarget"/> it catches touches over its rect.
/// Derive from it and override <see cref="OnPopulateDraw"/> for a custom drawing.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    Color tintFrom = Color.White;
    Color tintTo = Color.White;
    float fadeStart;
    float fadeDuration;
    bool fadeUnscaled = true;

    public virtual Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The feedback tint, multiplied into <see cref="Color"/> when drawn.</summary>
    public Color TintColor => CurrentTint();

    /// <summary>Fades the feedback tint to <paramref name="target"/> over <paramref name="duration"/> seconds
    /// (alpha kept unless <paramref name="useAlpha"/>).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true, bool useAlpha = false)
    {
        var now = CurrentTint();
        StartFade(useAlpha ? target : target with { A = now.A }, duration, ignoreTimeScale);
    }

    /// <summary>Fades the feedback tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = true) =>
        StartFade(CurrentTint() with { A = alpha }, duration, ignoreTimeScale);

    /// <summary>Sizes the rect to the natural size of what is drawn (the sprite's pixels for an image).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Whether a touch at <paramref name="screenPoint"/> falls on this graphic (its rect by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) =>
        RectTransform is { } rect && UIRaycaster.HasArea(rect) && RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint);

    /// <summary>Adds this graphic's quads and text runs, in its local space (pivot at the origin, y up).</summary>
    protected internal abstract void OnPopulateDraw(UIDrawBuilder builder);

    void StartFade(Color target, float duration, bool unscaled)
    {
        tintFrom = CurrentTint();
        tintTo = target;
        fadeUnscaled = unscaled;
        fadeStart = Now(unscaled);
        fadeDuration = MathF.Max(0f, duration);
        if (fadeDuration <= 0f) tintFrom = target;
    }

    Color CurrentTint()
    {
        if (fadeDuration <= 0f) return tintTo;
        var t = (Now(fadeUnscaled) - fadeStart) / fadeDuration;
        if (t >= 1f)
        {
            fadeDuration = 0f;
            tintFrom = tintTo;
            return tintTo;
        }
        return Color.Lerp(tintFrom, tintTo, t);
    }

    static float Now(bool unscaled)
    {
        if (EngineRuntime.CurrentOrNull is null) return 0f;
        return unscaled ? Time.UnscaledTime : Time.ScaledTime;
    }
}
