/*
 * Builds tweens from a getter and a setter over one transform property; Tween.To or Tween.Shake
 * registers the tween and SetTarget then ties it to the transform. Creating one moves nothing yet:
 * the start value is read when the delay ends, so the tween sets off from wherever the transform
 * is by then. Two tweens on the same property both write in a frame, and the one that steps later
 * wins.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tween shortcuts on transforms. Each tween targets its transform, so it dies with its object and
/// <see cref="Tween.Kill(object, bool)"/> on the transform stops it. Single-axis moves keep the other axes as
/// they are at each step.</summary>
public static class TransformTweens
{
    public static Tweener TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, p => t.Position = p, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position again before replacing X, so TweenMoveY can run beside this
    /// tween and neither undoes the other.
    /// </summary>
    public static Tweener TweenMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static Tweener TweenMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static Tweener TweenMoveZ(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration).SetTarget(t);

    public static Tweener TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, p => t.LocalPosition = p, end, duration).SetTarget(t);

    public static Tweener TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static Tweener TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tweener TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration).SetTarget(t);

    /// <summary>World orientation to Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tweener TweenRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.TweenRotateQuaternion(Quaternions.Euler(endEuler), duration)
            : Tween.To(() => t.EulerAngles, e => t.Rotation = Quaternions.Euler(e), endEuler, duration).SetTarget(t);

    /// <summary>
    /// Fast goes through quaternions and takes the shortest way; any other mode interpolates the
    /// three angles as plain numbers, which keeps full turns. From 0 to 360 degrees about Y, Fast
    /// shows no turn, while the other branch passes through 180 at half of the eased progress.
    /// </summary>
    public static Tweener TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.TweenLocalRotateQuaternion(Quaternions.Euler(endEuler), duration)
            : Tween.To(() => t.LocalEulerAngles, e => t.LocalRotation = Quaternions.Euler(e), endEuler, duration).SetTarget(t);

    /// <summary>
    /// The interpolation takes the shorter arc: an end 270 degrees away is reached by turning 90
    /// degrees the other way.
    /// </summary>
    public static Tweener TweenRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tween.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static Tweener TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tween.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>
    /// The interpolation is unclamped, so an ease that overshoots to 1.1 takes a scale going from 1
    /// to 0 down to -0.1 on the way.
    /// </summary>
    public static Tweener TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, s => t.LocalScale = s, end, duration).SetTarget(t);

    /// <summary>
    /// Sets one end for all axes rather than multiplying: a scale of (1, 2, 4) with end 2 finishes
    /// at (2, 2, 2).
    /// </summary>
    public static Tweener TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Shakes the local position and returns it to where it was (see <see cref="Tween.Shake"/>).</summary>
    public static Tweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tween.Shake(() => t.LocalPosition, p => t.LocalPosition = p, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(t);

    /// <summary>
    /// A call that gives only the duration binds here, because the Vector3 overload has no default
    /// strength. Use that overload with a zero component to keep an axis still.
    /// </summary>
    public static Tweener TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>A UI rectangle's anchored position.</summary>
    public static Tweener TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.AnchoredPosition, p => t.AnchoredPosition = p, end, duration).SetTarget(t);

    public static Tweener TweenAnchorPos3D(this RectTransform t, Vector3 end, float duration) =>
        Tween.To(() => t.AnchoredPosition3D, p => t.AnchoredPosition3D = p, end, duration).SetTarget(t);

    public static Tweener TweenSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.SizeDelta, s => t.SizeDelta = s, end, duration).SetTarget(t);
}
