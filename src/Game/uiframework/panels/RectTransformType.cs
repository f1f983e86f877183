namespace CommonWorkFlow.UIBase;

/// <summary>How a panel shows and parks itself.</summary>
public enum RectTransformType
{
    ACTIVE = 0,
    MOVING = 1,
}
