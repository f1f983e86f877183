namespace Engine;

/// <summary>One laid-out piece of a label: a single style on a single line. X and Y are from the rect's
/// top-left corner, y down, to the top of the glyphs.</summary>
internal readonly record struct TextRun(string Text, float X, float Y, float Width, float Size, bool HasColor, Color Color);
