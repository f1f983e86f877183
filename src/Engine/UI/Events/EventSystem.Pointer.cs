namespace Engine;

// Press, drag, release and hover of one pointer button.
public sealed partial class EventSystem
{
    void Press(PointerEventData data, GameObject? target, bool selects)
    {
        data.EligibleForClick = true;
        data.Delta = System.Numerics.Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Touching something other than the selected element (or nothing) drops the selection.
        if (selects && ExecuteEvents.GetEventHandler<ISelectHandler>(target) != CurrentSelectedGameObject)
            SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);

        var now = state.Runtime.Timing.UnscaledTimeExact;
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickSeconds) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = (float)now;
        data.LastPress = pressed;

        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving()) return;
        if (!data.Dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
            data.EligibleForClick = false; // a drag is never also a click, even on an element that takes both
        }
        if (!data.Dragging) return;

        // The drag takes the press away from an element that does not drag itself (a button in a list).
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    static void Release(PointerEventData data, GameObject? target)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        if (data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.UseDragThreshold) return true;
        var threshold = (float)PixelDragThreshold;
        return (data.PressPosition - data.Position).LengthSquared() >= threshold * threshold;
    }

    /// <summary>Exit for the objects the pointer left, enter for the ones it moved into, up to their common ancestor.</summary>
    void HandleEnterAndExit(PointerEventData data, GameObject? target)
    {
        if (target is not null && target == data.PointerEnter && !target.IsDestroyed) return;

        // The new chain, innermost first, of live objects.
        enterChain.Clear();
        for (var t = target?.Transform; t is not null; t = t.parent) enterChain.Add(t.GameObject);

        var hovered = data.Hovered;
        for (var i = 0; i < hovered.Count; i++)
        {
            var go = hovered[i];
            if (enterChain.Contains(go)) break; // the common ancestor and above stay hovered
            ExecuteEvents.Execute(go, data, ExecuteEvents.PointerExitHandler);
        }

        // Enter from the outermost newly entered object inwards.
        for (var i = enterChain.Count - 1; i >= 0; i--)
        {
            var go = enterChain[i];
            if (hovered.Contains(go)) continue;
            ExecuteEvents.Execute(go, data, ExecuteEvents.PointerEnterHandler);
        }

        hovered.Clear();
        hovered.AddRange(enterChain);
        data.PointerEnter = target;
    }
}
