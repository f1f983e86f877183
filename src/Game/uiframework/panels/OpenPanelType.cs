namespace CommonWorkFlow.UIBase;

public enum OpenPanelType
{
    /// <summary>Hides the current panel and remembers it.</summary>
    Open_Mul = 0,
    /// <summary>As <see cref="Open_Mul"/>, then forgets everything below.</summary>
    Open_Single = 1,
    /// <summary>Leaves the current panel visible and untracked.</summary>
    Open_Single_WithFunction = 2,
    /// <summary>Leaves the current panel visible and remembers it.</summary>
    Open_NotDisable = 3,
}
