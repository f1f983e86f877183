/// <summary>Slides a switch's knob to the end that says its state, quickly eased.</summary>
public sealed class SwitchKnob : Component
{
    const float Seconds = 0.12f;

    Toggle? toggle;
    RectTransform? knob;
    /// <summary>
    /// Position along the track before easing, 0 for off and 1 for on.
    /// </summary>
    float at = -1f;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        knob = Transform.Find("track/knob") as RectTransform;
    }

    protected override void OnEnable()
    {
        if (toggle is null) return;
        // A switch that appears starts at its end without sliding.
        at = toggle.IsOn ? 1f : 0f;
        Place();
    }

    protected override void LateUpdate()
    {
        if (toggle is null) return;
        float target = toggle.IsOn ? 1f : 0f;
        if (at == target) return;
        float step = Time.UnscaledDeltaTime / Seconds;
        // Min and Max stop exactly on the target, which lets the equality test above end the
        // movement.
        at = at < target ? MathF.Min(target, at + step) : MathF.Max(target, at - step);
        Place();
    }

    void Place()
    {
        if (knob?.Parent is not RectTransform track) return;
        float travel = track.SizeDelta.X - knob.SizeDelta.X;
        // Smoothstep keeps both ends and slows the knob near them: 0.25 becomes about 0.16, and
        // 0.5 stays 0.5.
        float eased = at * at * (3f - 2f * at);
        knob.AnchoredPosition = new Vector2(knob.SizeDelta.X / 2f + travel * eased, 0f);
    }
}
