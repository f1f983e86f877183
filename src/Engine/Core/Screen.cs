using Engine.Hosting;

namespace Engine;

/// <summary>Size of the game's screen in pixels, set by the host, and whether the window fills the monitor.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current.App.ScreenWidth;
    public static int Height => EngineRuntime.Current.App.ScreenHeight;

    /// <summary>The window covers the monitor. The game may set it; the window backend follows it and reports its own
    /// toggles (F11) back here. Without a window it is only a stored wish.</summary>
    public static bool FullScreen
    {
        get => EngineRuntime.Current.App.FullScreen;
        set => EngineRuntime.Current.App.FullScreen = value;
    }
}
