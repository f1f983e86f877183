namespace CommonWorkFlow;

/// <summary>Fades its sprite renderer's alpha; without one it plays nothing.</summary>
public class VelTweenSpriteAlpha : ValueTweenComponent<float>
{
    public float StartAlpha;
    public float EndAlpha = 1f;
    public float durtion = 1f;

    SpriteRenderer? sprite;

    SpriteRenderer? Element => sprite ??= GetComponent<SpriteRenderer>();

    public float GetAlpha => Element?.Color.A ?? 0f;

    protected override float Current
    {
        get => Element!.Color.A;
        set => Element!.Color = Element.Color.WithAlpha(value);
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
        if (Element is not null) StartAlpha = EndAlpha = GetAlpha;
    }

    public override void EndValue()
    {
        if (Element is not null) EndAlpha = GetAlpha;
    }
}
