/*
 * Names forward, backward and stopped animation states with fixed numeric values.
 */
namespace CommonWorkFlow;

public enum mAnimationStatue
{
    PlayForward = 0,
    PlayBack = 1,
    Stop = 2,
}
