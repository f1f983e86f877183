namespace Engine;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rect's bottom are dropped (the first line always shows).</summary>
    Truncate,

    /// <summary>Every line shows, running past the rect when needed.</summary>
    Overflow,
}
