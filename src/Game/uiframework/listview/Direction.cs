namespace CommonWorkFlow;

/// <summary>Scroll axis of a recycling list.</summary>
public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}
