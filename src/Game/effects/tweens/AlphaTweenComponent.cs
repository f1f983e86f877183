namespace CommonWorkFlow;

/// <summary>Shared shape of the alpha tweens: fades one coloured element, loops always head for <see cref="EndAlpha"/>.</summary>
public abstract class AlphaTweenComponent : ValueTweenComponent<float>
{
    public float StartAlpha;
    public float EndAlpha = 1f;
    public float durtion = 1f;

    /// <summary>The element on the same object, looked up on first use; null when there is none.</summary>
    protected abstract IColorTarget? Element { get; }

    public float GetAlpha => Element?.Color.A ?? 0f;

    protected override float Current
    {
        get => Element!.Color.A;
        set
        {
            var target = Element!;
            target.Color = target.Color.WithAlpha(value);
        }
    }

    protected override bool HasElement => Element is not null;

    protected override Tweener MakeTween(float to)
    {
        var target = Element!;
        return Tween.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), to, durtion);
    }

    protected override (float From, float To) NextLoop(float from, float firstTo) => (from, EndAlpha);

    protected override float ReturnTarget(float from, float to) => from;

    public override void PlayForward() => PlayStyle(StartAlpha, EndAlpha);

    public override void PlayReverse() => PlayStyle(EndAlpha, StartAlpha);

    public override void StartValue()
    {
        if (Element is { } e) StartAlpha = EndAlpha = e.Color.A;
    }

    public override void EndValue()
    {
        if (Element is { } e) EndAlpha = e.Color.A;
    }
}
