/// <summary>
/// The order screen's clips: the card flying in and out, the light behind it, the speech bubble popping out of
/// the buyer and the next button's nudge. Short eased clips, so no offer waits long for its card.
/// </summary>
public static class OrderClips
{
    public const string OrderIn = "orderIN", OrderBack = "orderBack";
    public const string Glow = "orderGlow", Speak = "orderSpeak", NextNudge = "orderNext";

    /// <summary>The card comes in from the right, a little over full size, and settles.</summary>
    public static AnimationClip In() => new AnimationClip(OrderIn)
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 0.55f), new Keyframe(0.24f, 1.05f), new Keyframe(0.34f, 1f)))
        .SetCurve("", AnimatedProperty.LocalPositionX, new AnimationCurve(new Keyframe(0f, 520f), new Keyframe(0.24f, -12f), new Keyframe(0.34f, 0f)));

    /// <summary>The buyer leaves: the card shrinks away to the left.</summary>
    public static AnimationClip Back() => new AnimationClip(OrderBack)
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.22f, 0.55f)))
        .SetCurve("", AnimatedProperty.LocalPositionX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.06f, 18f), new Keyframe(0.22f, -560f)));

    /// <summary>The rays behind the card turn slowly and breathe.</summary>
    public static AnimationClip Rays() => new AnimationClip(Glow, WrapMode.Loop)
        .SetCurve("", AnimatedProperty.LocalRotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(24f, -360f)))
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(3f, 1.08f), new Keyframe(6f, 1f), new Keyframe(24f, 1f)));

    /// <summary>The bubble grows out of the card's centre (where it waits at zero scale) to <paramref name="place"/>.</summary>
    public static AnimationClip Bubble(Vector2 place) => new AnimationClip(Speak)
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1.08f), new Keyframe(0.3f, 1f)))
        .SetLocalPosition("",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, place.X)),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, place.Y)));

    /// <summary>A small bounce now and then, so the way to more buyers is seen.</summary>
    public static AnimationClip Nudge() => new AnimationClip(NextNudge, WrapMode.Loop)
        .SetUniformScale("", new AnimationCurve(
            new Keyframe(0f, 1f), new Keyframe(0.15f, 1.07f), new Keyframe(0.3f, 0.98f), new Keyframe(0.42f, 1f), new Keyframe(2.2f, 1f)));
}
