namespace CommonWorkFlow;

/// <summary>Moves its local position, exactly as <see cref="VelTweenLocalPosition"/> does.</summary>
public class VelTweenPosition : PositionTweenComponent
{
    protected override Vector3 Current
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    protected override Tweener MakeTween(Vector3 to) => Transform.TweenLocalMove(to, MoveTime);
}
