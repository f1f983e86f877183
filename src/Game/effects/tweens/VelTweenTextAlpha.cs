namespace CommonWorkFlow;

/// <summary>Fades its text label's alpha.</summary>
public class VelTweenTextAlpha : ValueTweenComponent<float>
{
    public float StartAlpha;
    public float EndAlpha = 1f;
    public float durtion = 1f;

    Label? label;

    Label? Element
    {
        get
        {
            label ??= GetComponent<Label>();
            if (label is null) Log.Error("当前游戏对象不存在 Text 请检查");
            return label;
        }
    }

    public float GetAlpha => Element?.Color.A ?? 0f;

    protected override float Current
    {
        get => label!.Color.A;
        set => label!.Color = label.Color.WithAlpha(value);
    }

    protected override bool HasElement => Element is not null;

    protected override Tweener MakeTween(float to)
    {
        var target = label!;
        return Tween.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), to, durtion);
    }

    protected override (float From, float To) NextLoop(float from, float firstTo) => (from, EndAlpha);

    protected override float ReturnTarget(float from, float to) => from;

    public override void PlayForward() => PlayStyle(StartAlpha, EndAlpha);

    public override void PlayReverse() => PlayStyle(EndAlpha, StartAlpha);

    public override void StartValue()
    {
        label ??= GetComponent<Label>();
        if (label is null)
        {
            Log.Error("如果 刚才添加不是 TextMesh Alahp 请 检查 组件的透明设置");
            return;
        }
        StartAlpha = EndAlpha = label.Color.A;
    }

    public override void EndValue()
    {
        label ??= GetComponent<Label>();
        if (label is not null) EndAlpha = label.Color.A;
    }
}
