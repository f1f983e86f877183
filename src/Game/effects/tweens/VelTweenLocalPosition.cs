/*
 * Binds the position tween to the transform's local position, so Form and To are relative to the
 * parent.
 */
namespace CommonWorkFlow;

/// <summary>Moves its local position.</summary>
public class VelTweenLocalPosition : PositionTweenComponent
{
    protected override Vector3 Current
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    protected override Tweener MakeTween(Vector3 to) => Transform.TweenLocalMove(to, MoveTime);
}
