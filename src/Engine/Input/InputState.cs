using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Input as the backend sees it. A window backend (or the headless host) reports pointer moves, button and key
/// changes and typed text here whenever they happen; at the start of each frame the runtime takes a snapshot that
/// <see cref="Input"/> reads for the whole frame. A press and release between two frames still shows as down and
/// up in the next frame. Screen points are pixels from the bottom-left corner, y up.
/// </summary>
public sealed class InputState
{
    internal const int KeySlots = 512;
    internal const int ButtonSlots = 3;

    // Live, written by the backend.
    Vector2 pointer;
    Vector2 scroll;
    readonly bool[] buttonHeld = new bool[ButtonSlots];
    readonly bool[] buttonPressed = new bool[ButtonSlots];
    readonly bool[] buttonReleased = new bool[ButtonSlots];
    readonly bool[] keyHeld = new bool[KeySlots];
    readonly bool[] keyPressed = new bool[KeySlots];
    readonly bool[] keyReleased = new bool[KeySlots];
    readonly StringBuilder text = new();

    // Snapshot of the current frame, read by Input.
    internal readonly bool[] FrameButtonHeld = new bool[ButtonSlots];
    internal readonly bool[] FrameButtonDown = new bool[ButtonSlots];
    internal readonly bool[] FrameButtonUp = new bool[ButtonSlots];
    internal readonly bool[] FrameKeyHeld = new bool[KeySlots];
    internal readonly bool[] FrameKeyDown = new bool[KeySlots];
    internal readonly bool[] FrameKeyUp = new bool[KeySlots];
    internal Vector2 FramePointer;
    internal Vector2 PreviousFramePointer;
    internal Vector2 FrameScroll;
    internal string FrameText = "";
    internal bool FrameAnyHeld;
    internal bool FrameAnyDown;
    internal bool MultiTouchEnabled;

    public Vector2 PointerPosition => pointer;

    public void SetPointerPosition(Vector2 position) => pointer = position;

    public void SetMouseButton(MouseButton button, bool down)
    {
        var i = (int)button;
        if ((uint)i >= ButtonSlots) throw new ArgumentOutOfRangeException(nameof(button));
        Set(buttonHeld, buttonPressed, buttonReleased, i, down);
    }

    public void SetKey(KeyCode key, bool down)
    {
        var i = (int)key;
        if (key == KeyCode.None || (uint)i >= KeySlots) throw new ArgumentOutOfRangeException(nameof(key));
        Set(keyHeld, keyPressed, keyReleased, i, down);
    }

    public void AddText(string typed) => text.Append(typed);

    public void AddScroll(Vector2 delta) => scroll += delta;

    /// <summary>Lets go of every button and key, e.g. when the window loses focus mid-press.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < ButtonSlots; i++) Set(buttonHeld, buttonPressed, buttonReleased, i, false);
        for (var i = 0; i < KeySlots; i++) Set(keyHeld, keyPressed, keyReleased, i, false);
    }

    static void Set(bool[] held, bool[] pressed, bool[] released, int i, bool down)
    {
        if (held[i] == down) return;
        held[i] = down;
        if (down) pressed[i] = true;
        else released[i] = true;
    }

    /// <summary>Takes the frame's snapshot and clears the edges gathered since the last one.</summary>
    internal void BeginFrame()
    {
        PreviousFramePointer = FramePointer;
        FramePointer = pointer;
        FrameScroll = scroll;
        scroll = Vector2.Zero;
        FrameText = text.Length == 0 ? "" : text.ToString();
        text.Clear();

        var anyHeld = false;
        var anyDown = false;
        for (var i = 0; i < ButtonSlots; i++)
        {
            FrameButtonHeld[i] = buttonHeld[i];
            FrameButtonDown[i] = buttonPressed[i];
            FrameButtonUp[i] = buttonReleased[i];
            anyHeld |= buttonHeld[i];
            anyDown |= buttonPressed[i];
            buttonPressed[i] = buttonReleased[i] = false;
        }
        for (var i = 0; i < KeySlots; i++)
        {
            FrameKeyHeld[i] = keyHeld[i];
            FrameKeyDown[i] = keyPressed[i];
            FrameKeyUp[i] = keyReleased[i];
            anyHeld |= keyHeld[i];
            anyDown |= keyPressed[i];
            keyPressed[i] = keyReleased[i] = false;
        }
        FrameAnyHeld = anyHeld;
        FrameAnyDown = anyDown;
    }
}
