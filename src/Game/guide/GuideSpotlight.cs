/// <summary>
/// The overlay's spotlight: the mask with its hole (<see cref="CircleGuidanceController"/>) and the clear cover in
/// front of it (<see cref="GuidanceEventPenetrate"/>), aimed at one element at a time while a guided screen shows.
/// Clicks follow the aim at once; the picture eases: the darkness closes in on the target like an iris and then
/// breathes, and without a target it fades away while the cover still takes every click. Released, it takes no
/// clicks and goes once faded.
/// </summary>
public sealed class GuideSpotlight
{
    public const float OpenSeconds = 0.45f;
    const float FadeSeconds = 0.25f;
    const float Darkness = 0.68f;
    const float Breath = 6f;
    const float BreathSeconds = 1.3f;

    readonly GameObject root;
    readonly CircleGuidanceController hole;
    readonly GuidanceEventPenetrate cover;
    readonly Image mask;
    readonly Color ink;
    bool holding;
    Image? target;
    Rect cutAround;
    float opened;
    float shown;
    float breathing;

    public GuideSpotlight(GameObject root, CircleGuidanceController hole, GuidanceEventPenetrate cover, Image mask)
    {
        this.root = root;
        this.hole = hole;
        this.cover = cover;
        this.mask = mask;
        ink = mask.Color with { A = 1f };
        mask.Color = ink with { A = 0f };
        LetGo();
    }

    /// <summary>Some clicks are held back: all of them, or all but those on <see cref="Target"/>.</summary>
    public bool IsHolding => holding;

    /// <summary>The element whose rectangle takes clicks now; none while every click is held back.</summary>
    public Image? Target => target;

    /// <summary>The hole has opened on <see cref="Target"/>.</summary>
    public bool IsOpen => target is not null && opened >= 1f;

    /// <summary>The hole's centre on screen (pixels from the bottom-left).</summary>
    public Vector2 HoleScreenCentre =>
        hole.HoleCanvas?.RectTransform is { } canvas ? Flat(canvas.TransformPoint(new Vector3(hole.Center, 0f))) : Vector2.Zero;

    /// <summary>The hole's radius in canvas units as drawn this frame.</summary>
    public float DrawnRadius { get; private set; }

    /// <summary>Holds back every click but those on <paramref name="next"/>'s rectangle (every click for none).</summary>
    public void Aim(Image? next)
    {
        if (!holding)
        {
            holding = true;
            root.SetActive(true);
            mask.RaycastTarget = true;
            cover.GameObject.SetActive(true);
        }
        if (ReferenceEquals(next, target)) return;
        target = next;
        hole.SetTargetImage(next);
        cover.SetTargetImage(next);
        if (next is null) return;
        opened = 0f;
        breathing = 0f;
        Cut();
    }

    /// <summary>Something of it shows: the darkness, or the clicks it holds back.</summary>
    public bool IsActive => holding || shown > 0f;

    /// <summary>The guided screen has gone: no click is held back and the darkness fades.</summary>
    public void Release()
    {
        if (holding) LetGo();
    }

    void LetGo()
    {
        holding = false;
        target = null;
        hole.SetTargetImage(null);
        cover.SetTargetImage(null);
        mask.RaycastTarget = false;
        cover.GameObject.SetActive(false);
    }

    public void Update(float dt)
    {
        if (!holding && shown <= 0f)
        {
            if (root.ActiveSelf) root.SetActive(false);
            return;
        }
        // A target that moves (the card settling, the window resized) takes the hole with it.
        if (target.IsAlive() && target!.RectTransform is { } rect && RectTransformUtility.GetScreenRect(rect) != cutAround) Cut();
        shown = Mathf.MoveTowards(shown, target is null ? 0f : 1f, dt / FadeSeconds);
        mask.Color = ink with { A = Darkness * Easing.Evaluate(Ease.OutQuad, shown) };
        if (target is null) return;
        opened = Mathf.MoveTowards(opened, 1f, dt / OpenSeconds);
        if (opened >= 1f) breathing += dt;
        float pulse = Breath * (0.5f - 0.5f * MathF.Cos(breathing * MathF.Tau / BreathSeconds));
        DrawnRadius = Mathf.LerpUnclamped(FarRadius(), hole.Radius, Easing.Evaluate(Ease.OutCubic, opened)) + pulse;
        hole.MaskMaterial?.SetFloat(Material.HoleRadiusProperty, DrawnRadius);
    }

    void Cut()
    {
        hole.InitTargetSize(target);
        cutAround = target?.RectTransform is { } rect ? RectTransformUtility.GetScreenRect(rect) : default;
    }

    // The opening starts wide enough that no darkness shows yet.
    float FarRadius()
    {
        if (hole.HoleCanvas?.RectTransform is not { } canvas) return hole.Radius;
        var half = canvas.Rect.Size / 2f;
        var c = hole.Center;
        return new Vector2(half.X + MathF.Abs(c.X), half.Y + MathF.Abs(c.Y)).Length();
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
