namespace Engine;

/// <summary>Per-runtime application settings and state behind <see cref="Application"/> and <see cref="QualitySettings"/>.</summary>
internal sealed class ApplicationState
{
    public int TargetFrameRate = -1;
    public int VSyncCount = 1;
    public bool IsPaused;
    public bool IsFocused = true;
    public bool RunInBackground = true;
    public bool FullScreen;
    public bool QuitRequested;
    public bool IsQuitting;
    public int ScreenWidth = 450;
    public int ScreenHeight = 800;
}
