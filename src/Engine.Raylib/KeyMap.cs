/*
 * Translates keyboard codes through one table, built once when the class is initialised.
 * BuildPairs fills it with the individually named keys first, then the digit, letter and function
 * key runs, and the dictionary is derived from the result, so the list to walk and the single
 * lookup agree. Another key needs only its pair in BuildPairs for both views to pick it up.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Raylib's key codes to the engine's. Keys the engine has no code for are not tracked.</summary>
public static class KeyMap
{
    static readonly (KeyboardKey Raylib, KeyCode Engine)[] pairs = BuildPairs();
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below pairs or it would read
    /// null. ToDictionary throws on a repeated raylib key, which would make the class fail on first
    /// use.
    /// </summary>
    static readonly Dictionary<int, KeyCode> byRaylib = pairs.ToDictionary(p => (int)p.Raylib, p => p.Engine);

    /// <summary>Every raylib key that has an engine code, in a fixed order the input pump walks each frame.</summary>
    public static IReadOnlyList<(KeyboardKey Raylib, KeyCode Engine)> Pairs => pairs;

    /// <summary>
    /// A code without a pair gives KeyCode.None instead of throwing.
    /// </summary>
    public static KeyCode ToKeyCode(int raylibKey) => byRaylib.TryGetValue(raylibKey, out var k) ? k : KeyCode.None;

    static (KeyboardKey, KeyCode)[] BuildPairs()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        for (var i = 0; i < 10; i++)
        {
            // Adding i relies on both enums numbering these keys in a row: i = 3 pairs Zero + 3
            // with Alpha0 + 3.
            list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
