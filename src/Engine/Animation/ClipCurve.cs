namespace Engine;

/// <summary>One curve of a clip: the object at <paramref name="Path"/> (slash-separated names below the player;
/// "" is the player's own object) and the property it drives (<paramref name="Name"/> for float properties).</summary>
public readonly record struct ClipCurve(string Path, AnimatedProperty Property, string? Name, AnimationCurve Curve);
