namespace CommonWorkFlow;

/// <summary>Turns its world orientation between two sets of Euler angles. Forward play happens once.</summary>
public class VelTweenLocalRotation : PositionTweenComponent
{
    public Tweener? mtweener;

    protected override Vector3 Current
    {
        get => Transform.EulerAngles;
        set => Transform.EulerAngles = value;
    }

    protected override Tweener MakeTween(Vector3 to)
    {
        var tween = Transform.TweenRotate(to, MoveTime);
        mtweener ??= tween;
        return tween;
    }

    public override void PlayForward()
    {
        if (mtweener is not null) return;
        base.PlayForward();
    }
}
