/*
 * Carries a start point to listeners of the game's event bus.
 */
namespace CommonWorkFlow;

public class CEventObj
{
    public Vector3 startPoint;
}
