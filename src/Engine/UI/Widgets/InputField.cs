using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// A single-line text input. Pressing it focuses it; typed text (<see cref="Input.InputString"/>) goes in at the
/// caret, checked against <see cref="ContentType"/> and <see cref="CharacterLimit"/>; Backspace, Delete, the
/// arrows, Home and End edit and move. Return submits and ends the edit, Escape restores the text it had when
/// focused, and touching anything else ends it too. <see cref="TextComponent"/> shows the text,
/// <see cref="Placeholder"/> shows while it is empty, and a blinking caret (a child image) shows while focused.
/// </summary>
public partial class InputField : Selectable
{
    string text = "";
    string textAtFocus = "";
    int caret;
    Image? caretImage;
    float blinkStart;

    public Label? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public string Text { get => text; set => SetText(value, notify: true); }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    public int CaretPosition { get => caret; set => caret = Math.Clamp(value, 0, text.Length); }

    /// <summary>Blinks per second; 0 keeps the caret lit.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 3f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>After every change of the text, typed or set.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>When an edit ends: Return, Escape, focus lost or <see cref="DeactivateInputField"/>.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>When Return ends the edit.</summary>
    public UIEvent<string> OnSubmit { get; private set; } = new();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable()) return;
        IsFocused = true;
        textAtFocus = text;
        caret = text.Length;
        blinkStart = Time.UnscaledTime;
        if (UIState.For(this).Events.CurrentSelectedGameObject != GameObject) Select();
        Refresh();
    }

    public void DeactivateInputField() => EndEdit(submitted: false);

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        EndEdit(submitted: false);
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == MouseButton.Left) ActivateInputField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        EndEdit(submitted: false);
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            EndEdit(submitted: false);
            return;
        }
        var changed = HandleKeys(out var ended);
        if (ended) return;
        if (!ReadOnly) changed |= Insert(Input.InputString);
        if (changed)
        {
            blinkStart = Time.UnscaledTime;
            OnValueChanged.Invoke(text);
        }
        Refresh();
    }

    void EndEdit(bool submitted)
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        if (submitted) OnSubmit.Invoke(text);
        OnEndEdit.Invoke(text);
        var events = UIState.For(this).Events;
        if (events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
    }

    /// <summary>Editing and caret keys; true when the text changed. <paramref name="ended"/> when the edit ended.</summary>
    bool HandleKeys(out bool ended)
    {
        ended = false;
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            ended = true;
            EndEdit(submitted: true);
            return false;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            ended = true;
            var restore = text != textAtFocus;
            text = textAtFocus;
            caret = text.Length;
            if (restore) OnValueChanged.Invoke(text);
            EndEdit(submitted: false);
            return false;
        }
        if (Input.GetKeyDown(KeyCode.LeftArrow)) caret = Math.Max(0, caret - StepBack(caret));
        if (Input.GetKeyDown(KeyCode.RightArrow)) caret = Math.Min(text.Length, caret + StepForward(caret));
        if (Input.GetKeyDown(KeyCode.Home)) caret = 0;
        if (Input.GetKeyDown(KeyCode.End)) caret = text.Length;
        if (ReadOnly) return false;
        var changed = false;
        if (Input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            var n = StepBack(caret);
            text = text.Remove(caret - n, n);
            caret -= n;
            changed = true;
        }
        if (Input.GetKeyDown(KeyCode.Delete) && caret < text.Length)
        {
            text = text.Remove(caret, StepForward(caret));
            changed = true;
        }
        return changed;
    }

    int StepBack(int at) => at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? 2 : 1;

    int StepForward(int at) => at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? 2 : 1;

    /// <summary>Inserts what passes validation at the caret; true when anything went in.</summary>
    bool Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed)) return false;
        var sb = new StringBuilder(text);
        var at = caret;
        var any = false;
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
            if (!Accepts(sb, at, c)) continue;
            sb.Insert(at++, c);
            any = true;
        }
        if (!any) return false;
        text = sb.ToString();
        caret = at;
        return true;
    }

    void SetText(string? value, bool notify)
    {
        value ??= "";
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
            if (Accepts(sb, sb.Length, c)) sb.Append(c);
        }
        var next = sb.ToString();
        if (next == text) return;
        text = next;
        caret = Math.Min(caret, text.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        OnSubmit = new UIEvent<string>();
        shownOn = null;
        IsFocused = false;
    }
}
