namespace Engine;

/// <summary>
/// Base of the controls (button, toggle, slider, input field): interactable or not, and a look per state —
/// normal, highlighted (pointer over it), pressed (held over it), selected, disabled — shown on
/// <see cref="TargetGraphic"/> by the <see cref="Transition"/>. A canvas group above with Interactable off
/// disables it too.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    bool interactable = true;
    SelectionState shown = (SelectionState)(-1);

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) IsPointerDown = false;
            RefreshState(instant: false);
        }
    }

    Graphic? targetGraphic;

    /// <summary>The graphic that shows the state; the graphic on the same object when left unset.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } g ? g : GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>Interactable, and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside) return SelectionState.Pressed;
            if (HasSelection) return SelectionState.Selected;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        if (IsActiveAndEnabled) UIState.For(this).Events.SetSelectedGameObject(GameObject);
    }

    protected internal override void OnEnable() => RefreshState(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerDown = IsPointerInside = HasSelection = false;
        ApplyState(SelectionState.Normal, instant: true);
        shown = (SelectionState)(-1);
    }

    /// <summary>Catches changes no event reports (a canvas group switched off).</summary>
    protected internal override void Update() => RefreshState(instant: false);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        if (IsInteractable()) Select();
        IsPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        IsPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        RefreshState(instant: false);
    }

    void RefreshState(bool instant)
    {
        if (!IsActiveAndEnabled) return;
        var state = CurrentSelectionState;
        if (state == shown && !instant) return;
        shown = state;
        ApplyState(state, instant);
    }

    void ApplyState(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case SelectableTransition.ColorTint when TargetGraphic is { } graphic:
                var c = Colors.For(state);
                var m = Colors.ColorMultiplier;
                graphic.CrossFadeColor(new Color(c.R * m, c.G * m, c.B * m, c.A * m), instant ? 0f : Colors.FadeDuration, true, true);
                break;
            case SelectableTransition.SpriteSwap when TargetGraphic is Image image:
                image.OverrideSprite = SpriteState.For(state);
                break;
        }
    }
}
