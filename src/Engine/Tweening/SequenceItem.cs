namespace Engine;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at a start time in seconds.</summary>
internal readonly record struct SequenceItem(float Start, Tweener? Tween, Action? Callback);
