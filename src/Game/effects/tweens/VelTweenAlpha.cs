namespace CommonWorkFlow;

/// <summary>Fades its image's alpha. On an object without an image it hands over to a text-alpha tween.</summary>
public class VelTweenAlpha : ValueTweenComponent<float>
{
    public float StartAlpha;
    public float EndAlpha = 1f;
    public float durtion = 1f;

    bool Forward = true;
    Image? image;

    Image? Element => image ??= GetComponent<Image>();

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

    public override void PlayForward()
    {
        Forward = true;
        PlayStyle(StartAlpha, EndAlpha);
    }

    public override void PlayReverse()
    {
        Forward = false;
        PlayStyle(EndAlpha, StartAlpha);
    }

    public override void StartValue()
    {
        if (Element is null) return;
        StartAlpha = EndAlpha = GetAlpha;
    }

    public override void EndValue()
    {
        if (Element is not null) EndAlpha = GetAlpha;
    }

    // Placed on a text label by mistake: a text-alpha tween with the same settings takes over.
    protected override void OnMissingElement()
    {
        Destroy(this, 1f);
        var text = GameObject.AddComponent<VelTweenTextAlpha>();
        text.StartAlpha = StartAlpha;
        text.EndAlpha = EndAlpha;
        text.durtion = durtion;
        text.style = style;
        text.IsStartRun = IsStartRun;
        if (Forward) text.PlayForward();
        else text.PlayReverse();
    }
}
