namespace Engine;

/// <summary>A control that runs <see cref="OnClick"/> when pressed and released over it with the left button.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Listeners added in code stay with the object they were added to; a copy starts with none.</summary>
    internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = new UIEvent();
    }
}
