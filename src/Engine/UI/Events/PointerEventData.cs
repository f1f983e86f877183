using System.Numerics;

namespace Engine;

/// <summary>
/// One pointer button's state as the event system tracks it. Positions are screen points (viewport pixels from
/// the bottom-left, y up). The same instance is reused from frame to frame; copy what you keep.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem eventSystem, MouseButton button) : base(eventSystem) { Button = button; }

    public MouseButton Button { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Presses in quick succession on the same element: 2 for a double click.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>The element the pointer is over (the topmost handler of enter events), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The element that took the press (its down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press began, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The element that receives drag events for this press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }

    public RaycastResult PointerPressRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released over the pressed element; a drag or a press stolen by a drag clears it.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>When false (set in OnInitializePotentialDrag), dragging starts with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;

    /// <summary>What took the previous press, for counting double clicks.</summary>
    internal GameObject? LastPress;

    /// <summary>Objects the pointer is inside, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();
}
