using Engine.Hosting;

/// <summary>
/// "--demo wash": the game's own wash run on its own, car after car: the pillar raises a dirty car, the spray gun
/// follows the mouse while the button is held, then the water gun takes the foam off. Until the player presses,
/// a script sweeps the pointer over the car through the same input a mouse gives, so a screenshot shows the work.
/// </summary>
public static class WashDemo
{
    public const string Name = "wash";

    public static void Register() => DemoRegistry.Register(Name, Build);

    static void Build()
    {
        if (GameDataUtils.carMeshJsonDataList.Count == 0) ConfigTableLoader.LoadMeshes();
        if (GameDataUtils.carDataList.Count == 0) ConfigTableLoader.LoadCars();
        WashBay.Register();
        var bay = WashBay.Build(maskSize: 256);
        bay.ChestGame.GameObject.SetActive(false);
        bay.Camera.AddComponent<WashActor>();
        bay.Camera.AddComponent<WashController>();
        var controller = new GameObject("WashDemoController");
        controller.AddComponent<CommonWorkFlow.SoundManager.SoundDemoManager>();
        controller.AddComponent<WashDemoController>();
        bay.Camera.AddComponent<WashDemoRun>().Hud = Hud();
    }

    static Label Hud()
    {
        var canvas = new GameObject("WashHud", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var plate = Ui.Rect("Coverage", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(520, 100));
        Ui.Image(plate, "money_plate");
        var text = Ui.Fill("Text", plate);
        text.OffsetMin = new Vector2(90, 8);
        text.OffsetMax = new Vector2(-24, -8);
        return Ui.Outlined(text, "Foam 泡沫 0%", 38);
    }
}
