using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies raylib's input of the last poll into the engine's <see cref="InputState"/>: the mouse as the pointer in
/// viewport pixels (y up), its three buttons, the mapped keys, typed text and the wheel.</summary>
public sealed class RaylibInputPump
{
    readonly StringBuilder typed = new();

    public void Feed(InputState input, PixelRect viewport, System.Numerics.Vector2 pixelsPerUnit)
    {
        input.SetPointerPosition(Letterbox.WindowToViewport(RL.GetMousePosition(), pixelsPerUnit, viewport));

        for (var b = 0; b < 3; b++)
        {
            var rb = (Raylib_cs.MouseButton)b;
            // A press seen this poll always shows, even when the button is already up again.
            if (RL.IsMouseButtonPressed(rb)) input.SetMouseButton((MouseButton)b, true);
            input.SetMouseButton((MouseButton)b, RL.IsMouseButtonDown(rb));
        }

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

    /// <summary>Alt is held on either side.</summary>
    public static bool AltHeld => RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);

    public static bool ControlHeld => RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
}
