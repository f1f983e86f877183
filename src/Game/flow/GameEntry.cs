using CommonWorkFlow;

/// <summary>Registers the game's assets and scenes (and the demos); the host then loads scene 0.</summary>
public static class GameEntry
{
    public const int LoadingScene = 0;
    public const int MainScene = 1;

    /// <summary>Every sprite painted on the worker threads while the window opens; the main scene waits for it.</summary>
    public static Task? ArtPainting { get; private set; }

    public static void Register()
    {
        RegisterGame();
        ArtPainting = Task.Run(ArtLibrary.PrepareAll);
        RegisterDemos();
    }

    /// <summary>The demo scenes alone; cheap, so the command line's help can list them.</summary>
    public static void RegisterDemos()
    {
        UiDemo.Register();
        AdsDemo.Register();
        WashDemo.Register();
        Scene3DDemo.Register();
        CurvesDemo.Register();
    }

    /// <summary>The game's templates, art, models, sounds and scenes, without the demos.</summary>
    public static void RegisterGame()
    {
        CommonWorkFlow.UIBase.CanvasTemplate.Register();
        ArtLibrary.RegisterAll();
        CarModels.Register();
        SoundLibrary.RegisterAll();
        WashBay.Register();
        GaragePanelTemplate.Register();
        OrderPanelTemplate.Register();
        TipsPanelTemplate.Register();
        CarItemTemplate.Register();
        DesktopFeatures.Register();
        SceneManager.Register(LoadingScene, "Loading", _ => BuildLoadingScene());
        SceneManager.Register(MainScene, "Main", MainSceneBuilder.Build);
    }

    // The services object carries the supervisor and the data loader and lives across the scene change;
    // the supervisor's start-up loads every table and the save before the loading screen is built.
    static void BuildLoadingScene()
    {
        DesktopFeatures.BeforeLoading();
        ServicesObject.Create();
        LoadingScreen.Build();
    }
}
