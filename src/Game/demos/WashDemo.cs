using Engine.Hosting;

/// <summary>
/// "--demo wash": a car on the raised pillar of the wash bay, the spray gun following the mouse inside its box
/// and painting foam where its particles land, the live coverage, then the water gun taking the foam off again.
/// Without a mouse press a short script sprays and rinses, so a screenshot shows the work.
/// </summary>
public static class WashDemo
{
    public const string Name = "wash";
    const string CarName = "Car_Sedan";

    public static void Register() => DemoRegistry.Register(Name, Build);

    static void Build()
    {
        WashBay.Register();
        var bay = WashBay.Build(maskSize: 256);
        bay.Pillar.LocalPosition = bay.Pillar.LocalPosition with { Y = 0f };
        bay.Camera.Transform.Find(WashGuns.Name)?.GameObject.SetActive(false);
        var car = bay.CarParent.Find(CarName)!.GameObject;
        car.SetActive(true);

        var gun = new GameObject("DemoSprayGun");
        var particles = BayEffects.Foam(gun);
        gun.AddComponent<ParticlePaintHandler>();
        var brush = gun.AddComponent<PaintSphere>();
        brush.Target = car.GetComponent<PaintableTexture>();
        brush.Radius = WashGuns.FoamRadius;
        brush.Hardness = 0.5f;
        gun.AddComponent<WashDemoGun>().Setup(car.Transform, particles, brush, Hud());
    }

    static Label Hud()
    {
        var canvas = new GameObject("WashHud", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var plate = Ui.Rect("Coverage", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(480, 100));
        Ui.Image(plate, "money_plate");
        return Ui.Label(Ui.Fill("Text", plate, 8f), "Foam 泡沫 0%", 40, Color.White);
    }
}
