using Engine.Hosting;

/// <summary>
/// "--demo wash": a car on the pillar, the spray gun following the mouse inside its box and painting foam
/// where its particles land, the live coverage, then the water gun taking the foam off again.
/// Without a mouse press a short script sprays and rinses, so a screenshot shows the work.
/// </summary>
public static class WashDemo
{
    public const string Name = "wash";

    public static void Register() => DemoRegistry.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        cameraObject.Transform.Position = new Vector3(0f, 4.2f, 11.5f);
        cameraObject.Transform.Rotation = Orientation.LookRotation(new Vector3(0f, 0.7f, 0f) - cameraObject.Transform.Position);

        var place = new GameObject("place");
        var pillar = Child("pillar", place.Transform);
        var paintRoot = Child("3DPaintRoot", pillar);
        var carParent = Child("CarParent", paintRoot);
        var car = CarModels.CreateCar("Car_Sedan", carParent)!;
        car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.75f);

        var actor = new GameObject("WashActor");
        var gun = new GameObject("SprayGun");
        gun.Transform.SetParent(actor.Transform, false);
        var particles = gun.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.EmissionRate = 260f;
        particles.StartSpeed = new FloatRange(7f, 9f);
        particles.StartLifetime = 1.2f;
        particles.StartSize = new FloatRange(0.05f, 0.09f);
        particles.SpreadAngle = 9f;
        particles.GravityModifier = 0.3f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.CollisionEnabled = true;
        gun.AddComponent<ParticlePaintHandler>();
        var brush = gun.AddComponent<PaintSphere>();
        brush.Target = car.GetComponent<PaintableTexture>();
        brush.Radius = 0.22f;
        brush.Hardness = 0.5f;
        gun.AddComponent<WashDemoGun>().Setup(car.Transform, particles, brush, Hud());
    }

    static Transform Child(string name, Transform parent)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.Transform;
    }

    static Label Hud()
    {
        var canvas = new GameObject("WashHud", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var plate = Ui.Rect("Coverage", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(460, 100));
        Ui.Image(plate, "money_plate");
        return Ui.Label(Ui.Fill("Text", plate, 8f), "Foam 泡沫 0%", 40, Color.White);
    }
}
