/// <summary>
/// The mouse's feedback on a button: it grows a little while the pointer is over it and dips while pressed, eased
/// over a few hundredths of a second. It scales on top of whatever the button's own clips and tweens set, and leaves
/// that scale exactly as it found it when the pointer goes. A button that cannot be clicked does not react.
/// </summary>
public sealed class HoverLift : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float HoverScale = 1.06f, PressedScale = 0.95f;
    const float EaseSeconds = 0.08f;

    Selectable? control;
    bool inside, pressed;
    float factor = 1f;
    Vector3 baseScale = Vector3.One;
    Vector3 written = new(float.NaN);

    /// <summary>Adds the feedback to the button's object; returns the button.</summary>
    public static T On<T>(T button) where T : Selectable
    {
        if (button.GetComponent<HoverLift>() is null) button.GameObject.AddComponent<HoverLift>();
        return button;
    }

    protected override void Awake() => control = GetComponent<Selectable>();

    public void OnPointerEnter(PointerEventData eventData) => inside = true;

    public void OnPointerExit(PointerEventData eventData) => inside = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) pressed = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) pressed = false;
    }

    float Target
    {
        get
        {
            if (!inside || control is { } c && !c.IsInteractable()) return 1f;
            return pressed ? PressedScale : HoverScale;
        }
    }

    protected override void LateUpdate()
    {
        float target = Target;
        if (factor == 1f && target == 1f) return;
        var scale = Transform.LocalScale;
        // Someone else (a clip, a tween, the screen) set the scale since our last write: that is the new base.
        if (scale != written) baseScale = scale;
        float step = Time.UnscaledDeltaTime / EaseSeconds * (HoverScale - PressedScale);
        factor = factor < target ? MathF.Min(target, factor + step) : MathF.Max(target, factor - step);
        written = baseScale * factor;
        Transform.LocalScale = written;
    }

    protected override void OnDisable()
    {
        inside = pressed = false;
        if (factor != 1f && Transform.LocalScale == written) Transform.LocalScale = baseScale;
        factor = 1f;
    }
}
