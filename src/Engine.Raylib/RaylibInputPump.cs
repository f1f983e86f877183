using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies raylib's input of the last poll into the engine's <see cref="InputState"/>: the mouse as the pointer in
/// viewport pixels (y up), its three buttons, the mapped keys, typed text and the wheel. The mouse is reported when it
/// moves or a button changes, so pointer input a driver injects holds while the real mouse rests; with
/// <see cref="MouseIgnored"/> it is not reported at all.</summary>
public sealed class RaylibInputPump
{
    readonly StringBuilder typed = new();
    readonly bool[] buttonsDown = new bool[3];
    System.Numerics.Vector2? lastMouse;

    /// <summary>The game gets its pointer from a driver alone (an autoplay), whatever the real mouse does.</summary>
    public bool MouseIgnored { get; set; }

    public void Feed(InputState input, PixelRect viewport, System.Numerics.Vector2 pixelsPerUnit)
    {
        if (!MouseIgnored) FeedMouse(input, viewport, pixelsPerUnit);

        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            var code = KeyMap.ToKeyCode(key);
            if (code != KeyCode.None) input.SetKey(code, true);
        }
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++) input.SetKey(pairs[i].Engine, RL.IsKeyDown(pairs[i].Raylib));

        Span<char> units = stackalloc char[2];
        for (var cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
        {
            if (!Rune.IsValid(cp) || cp < 32) continue;
            typed.Append(units[..new Rune(cp).EncodeToUtf16(units)]);
        }
        if (typed.Length > 0)
        {
            input.AddText(typed.ToString());
            typed.Clear();
        }

        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != System.Numerics.Vector2.Zero) input.AddScroll(wheel);
    }

    void FeedMouse(InputState input, PixelRect viewport, System.Numerics.Vector2 pixelsPerUnit)
    {
        var mouse = RL.GetMousePosition();
        if (lastMouse != mouse)
        {
            lastMouse = mouse;
            input.SetPointerPosition(Letterbox.WindowToViewport(mouse, pixelsPerUnit, viewport));
        }
        for (var b = 0; b < 3; b++)
        {
            var rb = (Raylib_cs.MouseButton)b;
            // A press seen this poll always shows, even when the button is already up again.
            var pressed = RL.IsMouseButtonPressed(rb);
            var down = RL.IsMouseButtonDown(rb);
            if (pressed) input.SetMouseButton((MouseButton)b, true);
            if (pressed || down != buttonsDown[b]) input.SetMouseButton((MouseButton)b, down);
            buttonsDown[b] = down;
        }
    }

    /// <summary>Alt is held on either side.</summary>
    public static bool AltHeld => RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);

    public static bool ControlHeld => RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
}
