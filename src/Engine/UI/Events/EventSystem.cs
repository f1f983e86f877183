using System.Numerics;

namespace Engine;

/// <summary>
/// Routes the pointer to interface elements, once a frame during Update (driven by the live canvases). The
/// target is the topmost raycast target under the pointer (see <see cref="RaycastAll"/>); events go to the
/// nearest handler at or above it. A press goes to the element's down handler (else its click handler); the
/// release goes back to that element, and it is a click only when released over the same element with no drag
/// in between. Dragging starts once the pointer has moved <see cref="PixelDragThreshold"/> pixels.
/// </summary>
public sealed partial class EventSystem
{
    const float DoubleClickSeconds = 0.3f;

    readonly UIState state;
    readonly PointerEventData[] buttons = new PointerEventData[3];
    readonly BaseEventData selectionData;
    readonly List<GameObject> enterChain = new();
    Vector2 lastPosition;
    bool hasLastPosition;
    GameObject? selected;
    bool selecting;

    internal EventSystem(UIState state)
    {
        this.state = state;
        for (var i = 0; i < buttons.Length; i++) buttons[i] = new PointerEventData(this, (MouseButton)i);
        selectionData = new BaseEventData(this);
    }

    /// <summary>The event system of the running game.</summary>
    public static EventSystem Current => UIState.Current.Events;

    /// <summary>When false, no pointer events reach the interface.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public GameObject? CurrentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The left button's pointer state, as of the last processed frame.</summary>
    public PointerEventData Pointer => buttons[0];

    /// <summary>True when the pointer is over an element that takes touches.</summary>
    public bool IsPointerOverGameObject() => buttons[0].PointerCurrentRaycast.IsValid;

    /// <summary>The topmost raycast target under <paramref name="screenPoint"/>.</summary>
    public RaycastResult RaycastAll(Vector2 screenPoint) => new(UIRaycaster.Raycast(state, screenPoint), screenPoint);

    /// <summary>Makes <paramref name="go"/> the selected object: the old one hears OnDeselect, the new one OnSelect.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (selecting) return; // a select hook selecting again would recurse
        if (go == CurrentSelectedGameObject) return;
        selecting = true;
        try
        {
            selectionData.Reset();
            var old = CurrentSelectedGameObject;
            selected = null;
            ExecuteEvents.Execute(old, selectionData, ExecuteEvents.DeselectHandler);
            selected = go;
            ExecuteEvents.Execute(go, selectionData, ExecuteEvents.SelectHandler);
        }
        finally
        {
            selecting = false;
        }
    }

    internal void ProcessOncePerFrame()
    {
        var frame = state.Runtime.Timing.FrameCount;
        if (state.EventsFrame == frame) return;
        state.EventsFrame = frame;
        Process();
    }

    /// <summary>Runs one pass over this frame's input now (the canvases call it once per frame).</summary>
    public void Process()
    {
        if (!Enabled) return;
        var input = state.Runtime.Input;
        var position = input.FramePointer;
        var delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;

        var hit = UIRaycaster.Raycast(state, position);
        var raycast = new RaycastResult(hit, position);
        var target = hit?.GameObject;

        for (var i = 0; i < buttons.Length; i++)
        {
            var data = buttons[i];
            data.Reset();
            data.Position = position;
            data.Delta = delta;
            data.ScrollDelta = Vector2.Zero;
            data.PointerCurrentRaycast = raycast;
        }

        HandleEnterAndExit(buttons[0], target);
        for (var i = 1; i < buttons.Length; i++) buttons[i].PointerEnter = buttons[0].PointerEnter;

        for (var i = 0; i < buttons.Length; i++)
        {
            var data = buttons[i];
            var down = input.FrameButtonDown[i];
            var up = input.FrameButtonUp[i];
            var held = input.FrameButtonHeld[i];
            if (down) Press(data, target, i == 0);
            if (held || up) Drag(data);
            if (up) Release(data, target);
        }

        var scroll = input.FrameScroll;
        if (scroll != Vector2.Zero)
        {
            var data = buttons[0];
            data.ScrollDelta = scroll;
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.ScrollHandler);
        }
    }
}
