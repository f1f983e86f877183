using System.Collections;
using CommonWorkFlow;
using CommonWorkFlow.SoundManager;
using CommonWorkFlow.UIBase;

/// <summary>
/// Scene 1 by code, a piece a frame so the loading bar moves: the wash bay with its cars, the wash controller
/// and tool on "Main Camera", the interface canvas and the guide's overlay, "MapRoot", and last the game controller, which opens the
/// garage screen in front of the bay when the scene is activated.
/// </summary>
public static class MainSceneBuilder
{
    public const string ControllerName = "GameController";
    public const string PrePoolName = "UICanvasPerLoadPool";

    /// <summary>Each car's foam-mask size; tests that never paint use a small one.</summary>
    public static int MaskSize { get; set; } = 512;

    public static IEnumerator Build(Scene scene)
    {
        var bay = new WashBayScene(WashBay.CreatePlace(), WashBay.CreateCamera());
        yield return 0.1f;
        var cars = CarModels.Names.ToArray();
        for (int i = 0; i < cars.Length; i++)
        {
            WashBay.AddCar(bay, cars[i], MaskSize);
            yield return 0.1f + 0.5f * (i + 1) / cars.Length;
        }
        var chest = bay.ChestGame.GameObject;
        chest.AddComponent<LittleGame>();
        chest.SetActive(false);
        bay.Camera.AddComponent<WashActor>();
        bay.Camera.AddComponent<WashController>();

        var canvas = Resources.Load<GameObject>(PanelManager.CanvasPath);
        if (canvas is not null) EngineObject.Instantiate(canvas).Name = PanelManager.CanvasName;
        GuideOverlay.Create();
        Resources.Load<GameObject>(GaragePanelTemplate.Path);
        GameDataUtils.GetRes<GameObject>(CarItemTemplate.ResourceName, CarItemTemplate.Name, true);
        yield return 0.65f;

        if (GameEntry.ArtPainting is { } art)
        {
            while (!art.IsCompleted) yield return 0.65f + 0.3f * ArtLibrary.PaintedCount / Math.Max(1, ArtLibrary.Paths.Count);
            if (art.Exception is { } e) Log.Error("Painting the art failed; sprites are painted when first shown: " + e.GetBaseException().Message);
        }
        // The art's canvases and the cars' bakes leave far more garbage than the game keeps: compact the heap and
        // give that room back once, behind the loading bar, rather than carry it through the game.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        var map = new GameObject("MapRoot").AddComponent<MapRoot>();
        var controllerObject = new GameObject(ControllerName);
        new GameObject(PrePoolName).Transform.SetParent(controllerObject.Transform, false);
        controllerObject.AddComponent<WebRequestMonitor>();
        controllerObject.AddComponent<SoundDemoManager>();
        controllerObject.AddComponent<BackgroundMusic>();
        controllerObject.AddComponent<AudioSource>();
        DesktopFeatures.AddTo(controllerObject);
        controllerObject.AddComponent<GameController>().m_MapRoot = map;
    }
}
