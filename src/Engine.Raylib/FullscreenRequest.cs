namespace Engine.Raylib;

/// <summary>
/// Keeps the window's fullscreen in step with <see cref="Screen.FullScreen"/>: the game's wish is applied once when it
/// changes, and the window's own toggle key flips the wish, so the game always reads what the window shows. A window
/// that does not follow a toggle is not toggled again every frame.
/// </summary>
public sealed class FullscreenRequest
{
    bool applied;

    /// <summary>Returns true when the window should toggle now; <paramref name="toggleKey"/> is F11 or Alt+Enter this frame.</summary>
    public bool Update(Hosting.EngineRuntime runtime, bool toggleKey)
    {
        if (toggleKey) runtime.FullScreen = !runtime.FullScreen;
        if (runtime.FullScreen == applied) return false;
        applied = runtime.FullScreen;
        return true;
    }
}
