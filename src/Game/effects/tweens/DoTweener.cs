namespace CommonWorkFlow;

/// <summary>
/// Base of the ready-made tween components: each animates one property of its element between a start
/// and an end value, in one of four play styles, starting by itself when <see cref="IsStartRun"/> is set.
/// </summary>
public abstract class DoTweener : Component
{
    public Ease easeStyle = Ease.Linear;
    public bool IsStartRun = true;
    public Style style = Style.Once;
    public OnCompleteEvent OnCompleted = new();
    public DoTweenerComplete? OnComplete;

    bool firstUpdateDone;

    protected override void Awake()
    {
        OnComplete ??= TweenAnim;
        DoAwake();
    }

    protected override void Start()
    {
        if (IsStartRun) PlayForward();
    }

    // The first frame asks for the forward play once more, as the components always have.
    protected override void Update()
    {
        if (firstUpdateDone) return;
        firstUpdateDone = true;
        if (!IsStartRun) return;
        PlayForward();
        IsStartRun = false;
    }

    /// <summary>Runs the bound completion listeners once, then forgets them.</summary>
    public virtual void TweenAnim()
    {
        OnCompleted.Invoke();
        OnCompleted.RemoveAllListeners();
    }

    public virtual void DoAwake() { }
    public virtual void DoStart() { }
    public virtual void PlayForward() { }
    public virtual void PlayReverse() { }
    public virtual void StartValue() { }
    public virtual void EndValue() { }
    public virtual void SetAlpha(float startalpha, float alpha, float animTime, Style style) { }

    public virtual void SetingTweener(Tweener? tweener)
    {
        tweener?.SetEase(easeStyle);
    }

    public virtual void InitVelTweener() { }
}
