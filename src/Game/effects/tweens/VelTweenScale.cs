/*
 * Tweens local scale between formScale and toScale, with the play styles run by the base class.
 * Either direction can loop, because each pass restarts from the scale that play began with.
 */
namespace CommonWorkFlow;

/// <summary>Scales its object; a one-shot play ignores the game's time scale.</summary>
public class VelTweenScale : ValueTweenComponent<Vector3>
{
    public Vector3 formScale = Vector3.One;
    public Vector3 toScale = Vector3.One;
    public float animTime = 1f;

    protected override Vector3 Current
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Tweener MakeTween(Vector3 to) => Transform.TweenScale(to, animTime);

    /// <summary>
    /// With scales 1 and 2, forward loops run 1 to 2 and jump back to 1; reverse loops run 2 to 1
    /// and jump back to 2.
    /// </summary>
    protected override (Vector3 From, Vector3 To) NextLoop(Vector3 from, Vector3 firstTo) => (from, firstTo);

    protected override Vector3 ReturnTarget(Vector3 from, Vector3 to) => from;

    /// <summary>
    /// The other styles follow the time scale, so they stand still while it is zero.
    /// </summary>
    protected override bool IgnoresTimeScale(TweenLeg leg) => leg == TweenLeg.Once;

    public override void PlayForward() => PlayStyle(formScale, toScale);

    public override void PlayReverse() => PlayStyle(toScale, formScale);

    public override void StartValue() => formScale = Current;

    public override void EndValue() => toScale = Current;
}
