namespace Engine.Raylib;

/// <summary>The frame rate the loop waits for, from the game's settings.</summary>
public static class FramePacing
{
    public const int FallbackRefreshRate = 60;

    /// <summary>
    /// 0 means no waiting. With vertical sync the swap paces the loop, but a screen that ignores it (a virtual
    /// screen, some drivers) would spin, so the refresh rate over the sync interval still caps it. Without sync the
    /// game's target applies; no target means the monitor's rate.
    /// </summary>
    public static int TargetFps(int targetFrameRate, int vSyncCount, int monitorRefreshRate, bool uncapped = false)
    {
        if (uncapped) return 0;
        var refresh = monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRefreshRate;
        if (vSyncCount > 0) return Math.Max(1, refresh / vSyncCount);
        return targetFrameRate > 0 ? targetFrameRate : refresh;
    }
}
