using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (this element when unset)
/// along the enabled axes. Released, the content glides on with inertia and slows down, and springs back when
/// dragged past an edge (elastic) or stops there (clamped). <see cref="NormalizedPosition"/> is (0, 0) with the
/// content's bottom-left edge in view and (1, 1) at its top-right; <see cref="OnValueChanged"/> reports it at
/// the end of each frame in which the content moved. Add a <see cref="RectMask2D"/> to the viewport to clip.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    bool dragEnabled = true;
    Vector2 pointerStartLocal;
    Vector2 contentStartPosition;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring-back roughly takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    /// <summary>When off, drags are ignored (a drag in progress ends); wheel scrolling and code still move the content.</summary>
    public bool DragEnabled
    {
        get => dragEnabled;
        set
        {
            dragEnabled = value;
            if (!value) IsDragging = false;
        }
    }

    /// <summary>Canvas units per second the content glides at.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    public RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>Ends any gliding or spring-back at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !dragEnabled || Content is null) return;
        UpdateBounds();
        // From the press point, so the content stays under the finger instead of lagging by the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, out pointerStartLocal)) return;
        contentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != MouseButton.Left || !IsActiveAndEnabled || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) IsDragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        // The wheel turned up (positive) brings the content's top into view, like dragging it down.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentAnchoredPosition(position);
    }

    protected internal override void OnEnable()
    {
        UpdateBounds();
        UpdatePrevData();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<Vector2>();
    }
}
