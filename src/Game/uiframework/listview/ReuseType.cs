namespace CommonWorkFlow;

/// <summary>What a recycling list does with cells that have no item to show.</summary>
public enum ReuseType
{
    /// <summary>Cells without an item are hidden.</summary>
    SetActive = 0,
    /// <summary>Cells are never hidden; cells without an item are only moved.</summary>
    MoveingOut = 1,
}
