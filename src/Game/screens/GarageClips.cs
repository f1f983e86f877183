/// <summary>
/// The garage screen's clip-player clips: a slot popping in, the money bar's "not enough money" bump, and the
/// chest button's wiggle that loops to draw the eye.
/// </summary>
public static class GarageClips
{
    public const string SlotShow = "carItemShow", GoldBump = "goldAni", ChestWiggle = "littleGameAni";

    /// <summary>Zero to a little over full size and back, in 0.3 s: the slots appear a tenth of a second apart.</summary>
    public static AnimationClip Slot() => new AnimationClip(SlotShow).SetUniformScale("",
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1f)));

    public static AnimationClip Gold() => new AnimationClip(GoldBump)
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.14f), new Keyframe(0.45f, 1f)))
        .SetCurve("", AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.08f, -5f), new Keyframe(0.18f, 5f), new Keyframe(0.28f, -3f), new Keyframe(0.38f, 2f), new Keyframe(0.45f, 0f)));

    public static AnimationClip Chest() => new AnimationClip(ChestWiggle, WrapMode.Loop)
        .SetCurve("", AnimatedProperty.LocalRotationZ, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.1f, -9f), new Keyframe(0.22f, 9f), new Keyframe(0.34f, -6f), new Keyframe(0.46f, 4f),
            new Keyframe(0.56f, 0f), new Keyframe(2f, 0f)))
        .SetUniformScale("", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.28f, 1.1f), new Keyframe(0.56f, 1f), new Keyframe(2f, 1f)));

    /// <summary>A player that plays <paramref name="clip"/> only when asked, as its default clip.</summary>
    public static Animation Player(GameObject obj, AnimationClip clip)
    {
        var player = obj.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        return player;
    }
}
