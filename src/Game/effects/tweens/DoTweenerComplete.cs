/*
 * Completion callback type for DoTweener, which falls back to TweenAnim when none is set.
 */
namespace CommonWorkFlow;

public delegate void DoTweenerComplete();
