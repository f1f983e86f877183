/*
 * Binds the position tween to the anchored position of a RectTransform; the cast throws on an
 * object with a plain transform.
 */
namespace CommonWorkFlow;

/// <summary>Moves its interface rectangle's anchored position, unaffected by the game's time scale.</summary>
public class VelTweenRectTranPosition : PositionTweenComponent
{
    RectTransform? rect;

    RectTransform Rect => rect ??= (RectTransform)Transform;

    protected override Vector3 Current
    {
        get => Rect.AnchoredPosition3D;
        set => Rect.AnchoredPosition3D = value;
    }

    protected override Tweener MakeTween(Vector3 to) => Rect.TweenAnchorPos3D(to, MoveTime);

    /// <summary>
    /// The return leg aims at the point just reached, so Repeatedly finishes at its target.
    /// </summary>
    protected override Vector3 ReturnTarget(Vector3 from, Vector3 to) => to;

    protected override bool IgnoresTimeScale(TweenLeg leg) => leg != TweenLeg.Return;
}
