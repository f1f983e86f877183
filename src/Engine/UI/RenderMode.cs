namespace Engine;

public enum RenderMode
{
    /// <summary>Drawn over everything in window pixels; world and screen coordinates agree.</summary>
    ScreenSpaceOverlay,
}
