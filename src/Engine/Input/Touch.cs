using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen. The pointer (left button) is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
