namespace Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,
    /// <summary>Play back to the start, then forward again.</summary>
    Yoyo,
    /// <summary>Each loop starts where the last one ended, moving on by the same change.</summary>
    Incremental,
}
