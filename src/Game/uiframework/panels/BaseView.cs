namespace CommonWorkFlow.UIBase;

/// <summary>Base of every panel view: the show and hide hooks the panel stack calls.</summary>
public abstract partial class BaseView : Component
{
    static readonly Vector2 ParkedPosition = new(5000f, 5000f);

    Callback? _onAnimEnd;
    RectTransform? rect;
    public RectTransformType rectTransformType = RectTransformType.ACTIVE;

    public Callback? OnAnimEnd { get => _onAnimEnd; set => _onAnimEnd = value; }

    public RectTransform? Rect => rect ??= Transform as RectTransform;

    public virtual void OnEnter()
    {
        if (rectTransformType == RectTransformType.ACTIVE) GameObject.SetActive(true);
        else if (Rect is { } r) r.AnchoredPosition = Vector2.Zero;
    }

    public virtual void OnExit() => GameObject.SetActive(false);

    /// <summary>Called by the panel's own closing animation when it ends.</summary>
    public virtual void OnAnimationEnd()
    {
        _onAnimEnd?.Invoke();
        if (rectTransformType == RectTransformType.ACTIVE) GameObject.SetActive(false);
        else if (Rect is { } r) r.AnchoredPosition = ParkedPosition;
        StopOtherClipPlayers();
    }

    public virtual void OnPause() { }
    public virtual void OnResume() { }
    public virtual void OnReInit() { }

    public void DestroySelf() => Destroy(GameObject);

    /// <summary>Stops every clip player among the active descendants except the first one found.</summary>
    partial void StopOtherClipPlayers();
}
