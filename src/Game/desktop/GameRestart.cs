using CommonWorkFlow;

/// <summary>
/// Starts the game again from the stored save, as at a start: after an import or a reset the whole state is loaded
/// anew, so nothing of the replaced save lives on in a screen. The services object goes first, so its loader cannot
/// write the old state over the new save; the loading scene then makes a new one.
/// </summary>
public static class GameRestart
{
    static bool pending;

    /// <summary>A message for the garage of the new run, such as "Save imported"; shown once.</summary>
    public static string? Notice { get; set; }

    public static void Run(string? notice = null)
    {
        Notice = notice;
        pending = true;
        if (SDKSupervisorDemo._ins is { } services) EngineObject.DestroyImmediate(services.GameObject);
        SceneManager.LoadScene(GameEntry.LoadingScene);
    }

    /// <summary>First thing the loading scene does: after a restart the game state starts empty, as in a new run.</summary>
    public static void BeforeLoading()
    {
        if (!pending) return;
        pending = false;
        GameDataUtils.ResetState();
        OruTextureManage.ClearInstance();
    }
}
