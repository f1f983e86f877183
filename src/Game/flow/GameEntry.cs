using CommonWorkFlow;

/// <summary>Registers the game's scenes; the host then loads scene 0.</summary>
public static class GameEntry
{
    public const int LoadingScene = 0;
    public const int MainScene = 1;

    public static void Register()
    {
        CommonWorkFlow.UIBase.CanvasTemplate.Register();
        ArtLibrary.RegisterAll();
        CarModels.Register();
        SoundLibrary.RegisterAll();
        // Paint every sprite on the worker threads while the window opens, so no screen waits for its art.
        _ = Task.Run(ArtLibrary.PrepareAll);
        UiDemo.Register();
        AdsDemo.Register();
        WashDemo.Register();
        Scene3DDemo.Register();
        SceneManager.Register(LoadingScene, "Loading", _ => BuildLoadingScene());
        SceneManager.Register(MainScene, "Main", _ => BuildMainScene());
    }

    // The services object carries the supervisor and the data loader and lives across the scene change;
    // the supervisor's start-up loads every table and the save.
    static void BuildLoadingScene()
    {
        ServicesObject.Create();
        SceneManager.LoadScene(MainScene);
    }

    static void BuildMainScene()
    {
        var map = new GameObject("MapRoot").AddComponent<MapRoot>();
        var controllerObject = new GameObject("GameController");
        controllerObject.AddComponent<WebRequestMonitor>();
        controllerObject.AddComponent<CommonWorkFlow.SoundManager.SoundDemoManager>();
        var controller = controllerObject.AddComponent<GameController>();
        controller.m_MapRoot = map;
    }
}
