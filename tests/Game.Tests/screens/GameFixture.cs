using CommonWorkFlow;
using CommonWorkFlow.SDKManager;
using CommonWorkFlow.UIBase;
using Game.Tests.Services;

namespace Game.Tests.Screens;

/// <summary>
/// The whole game on the headless host: the desktop services, the game's scenes and assets, small foam masks.
/// <see cref="Open"/> starts at the loading scene and runs until the garage takes clicks; clicks go through the
/// injected pointer at an element's place on screen, as a mouse would.
/// </summary>
public class GameFixture : ServicesFixture
{
    public readonly DesktopNativePlatform Platform;

    public GameFixture()
    {
        Platform = UseDesktopNative();
        MainSceneBuilder.MaskSize = 32;
        GameEntry.RegisterGame();
    }

    public GameController Controller => GameController._instance!;

    public UIMain Garage => Controller.uiMain!;

    bool saved;

    /// <summary>Writes a save as the game would at quit: a new player's state, past the guide, changed by <paramref name="edit"/>.</summary>
    public void SaveState(Action edit)
    {
        saved = true;
        var loader = new GameObject("SaveWriter").AddComponent<DBManager>();
        loader.StartLoading();
        GameDataUtils.isInNewPlayerGuide = false;
        edit();
        loader.SaveData();
        SaveBackups.Flush(); // a session that ended: its backup is on disk
        EngineObject.DestroyImmediate(loader.GameObject);
        GameDataUtils.ResetState();
    }

    /// <summary>
    /// Loads the game from scene 0 and waits until the main scene runs and the slots have popped in. Without a
    /// save the player is past the guide, unless <paramref name="newPlayer"/> asks for a first start.
    /// </summary>
    public void Open(bool newPlayer = false)
    {
        if (!saved && !newPlayer) SaveState(() => { });
        SceneManager.LoadScene(GameEntry.LoadingScene);
        Assert.True(Host.RunUntil(() => GameController._instance?.uiMain is not null, 400), "the main scene never opened");
        Frames(60);
    }

    public static Vector2 CentreOf(Component element) => RectTransformUtility.GetScreenRect((RectTransform)element.Transform).Center;

    public void Click(Component element) => ClickAt(CentreOf(element));

    public void ClickAt(Vector2 point)
    {
        Host.PointerDown(point);
        Frames(1);
        Host.PointerUp(point);
        Frames(1);
    }

    /// <summary>Runs frames until an advertisement shows and has finished.</summary>
    public void WatchAd()
    {
        Assert.True(DesktopAdOverlay.BlocksInput, "no advertisement is showing");
        Assert.True(Host.RunUntil(() => !DesktopAdOverlay.BlocksInput, 600), "the advertisement never ended");
        Frames(2);
    }

    public override void Dispose()
    {
        base.Dispose();
        MainSceneBuilder.MaskSize = 512;
        GameRandom.Reset();
        WashController._instance = null;
        WindowSwitch.instance = null;
        Resources.Reset();
        CEventMonitor<CEventObj>.ClearForTests();
        GC.SuppressFinalize(this);
    }
}
