using Engine.Hosting;

namespace Engine;

/// <summary>Size of the game's screen in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current.App.ScreenWidth;
    public static int Height => EngineRuntime.Current.App.ScreenHeight;
}
