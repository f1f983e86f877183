using Engine.Hosting;

namespace Engine;

public static class QualitySettings
{
    /// <summary>0: no vertical sync (the target frame rate applies); 1: sync to every refresh.</summary>
    public static int VSyncCount
    {
        get => EngineRuntime.Current.App.VSyncCount;
        set => EngineRuntime.Current.App.VSyncCount = Math.Max(0, value);
    }
}
