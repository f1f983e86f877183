/*
 * Turns presses and drags into a value and shows that value through anchors or a fill amount.
 * Pointer input goes through UpdateDrag, which measures the pointer along the track as 0..1 and
 * assigns NormalizedValue. That assignment, like a change to Value, a bound or WholeNumbers, ends
 * in Set, which limits the value, redraws and raises OnValueChanged if it changed. OnPointerDown
 * must run before OnDrag, as it stores the grab offset that the drag subtracts.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider. The fill rect's anchors (or a filled image's amount) and the handle's anchors follow the value;
/// pressing the handle keeps the grab point under the pointer, pressing elsewhere jumps there.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    Vector2 grabOffset;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// The current value is limited again at once, which can raise the event. Moving both bounds
    /// can therefore pass through a middle state: from 0..1 at value 0, setting the minimum to 5
    /// gives value 1, and then setting the maximum to 10 gives 5.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }

    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal bounds leave no range to divide by, so the position reads as 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        // Here value is the setter's argument, a 0..1 position, and not the field.
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, notify: false);
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        // Cleared on each accepted press, so the offset of an earlier handle grab cannot shift a
        // jump.
        grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && RectTransformUtility.RectangleContainsScreenPoint(handle, eventData.Position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handle, eventData.Position, out var inHandle))
            grabOffset = inHandle - handle.Rect.Center;
        else UpdateDrag(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        UpdateDrag(eventData.Position);
    }

    void UpdateDrag(Vector2 screenPoint)
    {
        // Anchors are fractions of the parent's rect, so the pointer is measured in the parent of
        // the handle, or else of the fill.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? Transform as RectTransform;
        if (track is null) return;
        var size = Get(track.Rect.Size);
        if (size <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, out var local)) return;
        // The grab offset is in the handle's space; it matches the track's while the handle is not turned or scaled.
        local -= grabOffset;
        // With a track from -100 and 200 long, a local 50 gives (50 + 100) / 200 = 0.75, or 0.25
        // when reversed.
        var t = Mathf.Clamp01((Get(local) - Get(track.Rect.Min)) / size);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void Set(float input, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are sorted first
        // and may be given in either order.
        var next = float.IsNaN(input) ? minValue : Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) next = MathF.Round(next);
        if (next == value)
        {
            // An unchanged value can still sit elsewhere after a bound moves: 5 is halfway along
            // 0..10 but a quarter along 0..20.
            UpdateVisuals();
            return;
        }
        value = next;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            if (fill.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = t;
            }
            else
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                // At 0.25 the fill spans 0..0.25 of the parent, or 0.75..1 when reversed.
                if (Reversed) SetAxis(ref min, 1f - t);
                else SetAxis(ref max, t);
                fill.AnchorMin = min;
                fill.AnchorMax = max;
            }
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Both anchors meet at one point along the axis, so the handle moves without
            // stretching, while across it they span the parent.
            SetAxis(ref min, Reversed ? 1f - t : t);
            SetAxis(ref max, Reversed ? 1f - t : t);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    float Get(Vector2 v) => Axis == 0 ? v.X : v.Y;

    void SetAxis(ref Vector2 v, float x)
    {
        if (Axis == 0) v.X = x;
        else v.Y = x;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        // A fresh event keeps the clone from sharing listeners with its source.
        OnValueChanged = new UIEvent<float>();
    }
}
