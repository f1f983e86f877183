using Engine.Hosting;

/// <summary>
/// "--demo scene3d": the six car models turning on their tables under the main camera, one half covered in foam, and a
/// little fountain of particles, so a screenshot shows the 3D pass. "--demo scene3d-cube" is a plain red cube
/// filling the middle of the view, which the window test checks by its centre pixel.
/// </summary>
public static class Scene3DDemo
{
    public const string Name = "scene3d";
    public const string CubeName = "scene3d-cube";

    // The car models' mesh names, loaded through the resources where the car models register them.
    static readonly string[] Cars = ["Car_Sedan", "Car_Hatchback", "Car_Pickup", "Car_Van", "Car_Sports", "Car_SUV"];

    public static void Register()
    {
        DemoRegistry.Register(Name, Build);
        DemoRegistry.Register(CubeName, BuildCube);
    }

    static void Build()
    {
        MainCamera(new Vector3(0f, 19f, 12f), new Vector3(0f, 0f, 0.4f), 50f);
        var floor = Box("Floor", null, new Vector3(0f, -0.06f, 0f), new Vector3(12f, 0.1f, 19f), new Color(0.42f, 0.44f, 0.48f));
        floor.GetComponent<MeshRenderer>()!.SharedMaterial!.SetFloat(Material.GlossProperty, 0.1f);
        for (var i = 0; i < Cars.Length; i++)
        {
            var position = new Vector3(i % 2 == 0 ? -2.75f : 2.75f, 0f, -6f + 6f * (i / 2));
            Box("Turntable " + Cars[i], null, position + new Vector3(0f, 0.02f, 0f), new Vector3(4.9f, 0.06f, 4.9f), new Color(0.2f, 0.21f, 0.24f));
            var pivot = new GameObject("Pivot " + Cars[i]);
            pivot.Transform.Position = position + new Vector3(0f, 0.05f, 0f);
            pivot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f + 0.9f * i);
            pivot.Transform.TweenRotate(new Vector3(0f, 360f, 0f), 14f + 2f * i, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
            if (Resources.Load<Mesh>("Meshes/" + Cars[i]) is not { } mesh)
            {
                Log.Warning($"No car model \"{Cars[i]}\" is registered; its turntable stays empty.");
                continue;
            }
            var car = new GameObject(Cars[i]);
            car.Transform.SetParent(pivot.Transform, false);
            car.AddComponent<MeshFilter>().SharedMesh = mesh;
            var material = new Material(Shader.CarPaint);
            material.SetFloat(Material.GlossProperty, 1f);
            if (i == 0) material.SetTexture(Material.PaintMaskProperty, HalfFoam(car));
            car.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
        Fountain();
        CoinWithTrail();
    }

    // A coin sprite circling over the cars, leaving a gold trail.
    static void CoinWithTrail()
    {
        var orbit = new GameObject("CoinOrbit");
        orbit.Transform.Position = new Vector3(0f, 3f, 0f);
        orbit.Transform.TweenRotate(new Vector3(0f, 360f, 0f), 4f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        var coin = new GameObject("Coin");
        coin.Transform.SetParent(orbit.Transform, false);
        coin.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f);
        var sprite = coin.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Load<Sprite>("Prefabs/Sprite/coin");
        var trail = coin.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.StartWidth = 0.5f;
        trail.StartColor = new Color(1f, 0.8f, 0.2f, 0.9f);
        trail.EndColor = new Color(1f, 0.8f, 0.2f, 0f);
    }

    static void BuildCube()
    {
        MainCamera(new Vector3(0f, 0f, -4f), Vector3.Zero, 50f);
        Box("Cube", null, Vector3.Zero, Vector3.One * 1.6f, new Color(0.9f, 0.1f, 0.1f)).Transform.Rotation =
            Quaternion.CreateFromYawPitchRoll(0.5f, 0.4f, 0f);
    }

    static void MainCamera(Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = fieldOfView;
        camera.Transform.Position = position;
        camera.Transform.Rotation = Orientation.LookRotation(target - position);
    }

    /// <summary>The front half of the car foamed, straight into its mask, so the foam shader shows without a wash.</summary>
    static Texture2D? HalfFoam(GameObject car)
    {
        var paintable = car.AddComponent<PaintableTexture>();
        paintable.Width = paintable.Height = 256;
        if (paintable.Texture is not { } mask) return null;
        // The car sits at the origin of its pivot while the scene is built, so its own space is the world's here.
        paintable.Stamp(new BrushStamp(car.Transform.TransformPoint(new Vector3(0f, 1f, 1.9f)), 1.9f, new Color(1f, 0f, 0f, 1f), hardness: 0.5f));
        return mask;
    }

    static void Fountain()
    {
        var jet = new GameObject("Fountain");
        jet.Transform.Position = new Vector3(0f, 0.1f, 0f);
        jet.Transform.Rotation = Orientation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var particles = jet.AddComponent<ParticleSystem>();
        particles.EmissionRate = 120f;
        particles.StartSpeed = new FloatRange(5f, 7f);
        particles.StartLifetime = 1.4f;
        particles.StartSize = new FloatRange(0.15f, 0.3f);
        particles.StartColor = new Color(0.55f, 0.8f, 1f, 0.85f);
        particles.SpreadAngle = 12f;
        particles.GravityModifier = 0.8f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
    }

    static GameObject Box(string name, Transform? parent, Vector3 position, Vector3 size, Color color)
    {
        var box = new GameObject(name);
        if (parent is not null) box.Transform.SetParent(parent, false);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
        box.AddComponent<MeshFilter>().SharedMesh = UnitCube;
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorProperty, color);
        material.SetFloat(Material.GlossProperty, 0.4f);
        box.AddComponent<MeshRenderer>().SharedMaterial = material;
        return box;
    }

    static Mesh? unitCube;

    static Mesh UnitCube => unitCube ??= BuildUnitCube();

    /// <summary>A unit cube with a flat normal per face, wound outward.</summary>
    static Mesh BuildUnitCube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            // (b − a) × (c − a) along n: u × v = n × ... checked by the cube test's winding.
            var outward = Vector3.Dot(Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]), n) > 0f;
            triangles.AddRange(outward ? [first, first + 1, first + 2, first, first + 2, first + 3] : [first, first + 2, first + 1, first, first + 3, first + 2]);
        }
        var mesh = new Mesh("Cube") { Vertices = vertices.ToArray() };
        mesh.Normals = normals.ToArray();
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }
}
