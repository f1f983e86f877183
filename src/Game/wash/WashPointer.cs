using CommonWorkFlow.SDKManager;

/// <summary>The finger of the wash: the primary mouse button, and nothing while an advertisement covers the game.</summary>
public static class WashPointer
{
    public static bool Held => !DesktopAdOverlay.BlocksInput && Input.GetMouseButton(0);

    /// <summary>Pressed since the previous frame.</summary>
    public static bool Pressed => !DesktopAdOverlay.BlocksInput && Input.GetMouseButtonDown(0);

    public static Vector2 Position => Input.MousePosition;
}
