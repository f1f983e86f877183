/// <summary>Registers the game's scenes; the host then loads scene 0.</summary>
public static class GameEntry
{
    public const int LoadingScene = 0;
    public const int MainScene = 1;

    public static void Register()
    {
        CommonWorkFlow.UIBase.CanvasTemplate.Register();
        SceneManager.Register(LoadingScene, "Loading", _ => BuildLoadingScene());
        SceneManager.Register(MainScene, "Main", _ => BuildMainScene());
    }

    // The services object carries the data loader and lives across the scene change.
    static void BuildLoadingScene()
    {
        var services = new GameObject("Services");
        EngineObject.DontDestroyOnLoad(services);
        services.AddComponent<DBManager>().StartLoading();
        SceneManager.LoadScene(MainScene);
    }

    static void BuildMainScene()
    {
        var map = new GameObject("MapRoot").AddComponent<MapRoot>();
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.m_MapRoot = map;
    }
}
