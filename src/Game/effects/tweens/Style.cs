/*
 * Selects how ValueTweenComponent.PlayStyle chains its legs.
 */
namespace CommonWorkFlow;

public enum Style
{
    Once = 0,
    Loop = 1,
    /// <summary>
    /// Goes out and returns once, then stops, while PingPong swaps its ends without stopping.
    /// </summary>
    Repeatedly = 2,
    PingPong = 3,
}
