/*
 * Supplies the endpoints and loop rules for vector tweens, while subclasses say how to read, write
 * and tween the value. Playing forward in Loop style jumps back to Form after each pass.
 */
namespace CommonWorkFlow;

/// <summary>Shared shape of the position and rotation tweens: loops restart from <see cref="Form"/>.</summary>
public abstract class PositionTweenComponent : ValueTweenComponent<Vector3>
{
    public Vector3 Form;
    public Vector3 To;
    public float MoveTime = 1f;

    protected override (Vector3 From, Vector3 To) NextLoop(Vector3 from, Vector3 firstTo) => (Form, firstTo);

    /// <summary>
    /// Read when the outward leg completes, so a Form changed meanwhile is used.
    /// </summary>
    protected override Vector3 ReturnTarget(Vector3 from, Vector3 to) => Form;

    public override void PlayForward() => PlayStyle(Form, To);

    public override void PlayReverse() => PlayStyle(To, Form);

    public override void StartValue() => Form = Current;

    public override void EndValue() => To = Current;
}
