namespace Engine;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>, and <see cref="Graphic"/> (the check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn = true;
    ToggleGroup? group;

    /// <summary>The check mark: faded in while on, out while off.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn) group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowMark(instant: true);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The last toggle on in a group that must keep one stays on.
        if (!value && group is { AllowSwitchOff: false } g && IsActiveAndEnabled && !g.AnyOtherOn(this)) return;
        isOn = value;
        if (value) group?.NotifyToggleOn(this);
        ShowMark(instant: false);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    void ShowMark(bool instant) => Graphic?.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : 0.1f);

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<bool>();
    }
}
