using System.Numerics;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Input of the current frame, fixed for the whole frame. Screen points are pixels from the bottom-left corner, y up.
/// Buttons: 0 left, 1 right, 2 middle. The pointer doubles as touch 0 while the left button is down.
/// </summary>
public static class Input
{
    public static Vector2 MousePosition => State.FramePointer;

    public static Vector2 MouseScrollDelta => State.FrameScroll;

    /// <summary>Pressed since the previous frame.</summary>
    public static bool GetMouseButtonDown(int button) => Button(State.FrameButtonDown, button);

    public static bool GetMouseButton(int button) => Button(State.FrameButtonHeld, button);

    /// <summary>Released since the previous frame.</summary>
    public static bool GetMouseButtonUp(int button) => Button(State.FrameButtonUp, button);

    public static bool GetMouseButtonDown(MouseButton button) => GetMouseButtonDown((int)button);
    public static bool GetMouseButton(MouseButton button) => GetMouseButton((int)button);
    public static bool GetMouseButtonUp(MouseButton button) => GetMouseButtonUp((int)button);

    public static bool GetKeyDown(KeyCode key) => Key(State.FrameKeyDown, key);
    public static bool GetKey(KeyCode key) => Key(State.FrameKeyHeld, key);
    public static bool GetKeyUp(KeyCode key) => Key(State.FrameKeyUp, key);

    /// <summary>Text typed since the previous frame.</summary>
    public static string InputString => State.FrameText;

    /// <summary>Any key or mouse button held.</summary>
    public static bool AnyKey => State.FrameAnyHeld;

    /// <summary>Any key or mouse button pressed since the previous frame.</summary>
    public static bool AnyKeyDown => State.FrameAnyDown;

    /// <summary>Only the pointer is tracked as a finger, so this stays a preference for backends with real touch.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>1 while the left button is held or was released this frame, else 0.</summary>
    public static int TouchCount
    {
        get
        {
            var s = State;
            return s.FrameButtonHeld[0] || s.FrameButtonUp[0] || s.FrameButtonDown[0] ? 1 : 0;
        }
    }

    public static Touch GetTouch(int index)
    {
        var s = State;
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
        var delta = s.FramePointer - s.PreviousFramePointer;
        var phase = s.FrameButtonDown[0] ? TouchPhase.Began
            : s.FrameButtonUp[0] ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, s.FramePointer, delta, phase);
    }

    static bool Button(bool[] states, int button) => (uint)button < InputState.ButtonSlots && states[button];

    static bool Key(bool[] states, KeyCode key) => (uint)key < InputState.KeySlots && states[(int)key];

    static InputState State => EngineRuntime.Current.Input;
}
