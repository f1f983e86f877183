namespace Engine;

/// <summary>A laid-out line: plain-text characters [Start, End), its left edge and top from the rect's top-left.</summary>
internal readonly record struct TextLine(int Start, int End, float X, float Top, float Width, float Height, float MaxSize);
