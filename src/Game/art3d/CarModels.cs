/// <summary>
/// The wash bay's car models, built by code and cached per run through the resource loader: each mesh under
/// "Meshes/&lt;mesh name&gt;" (the mesh table's names and the fallback), the dirt under "Textures/CarDirt".
/// <see cref="CreateCar"/> builds a car object; <see cref="ReadyToWash"/> bakes its mask when a wash first needs it.
/// </summary>
public static class CarModels
{
    public const string MeshFolder = "Meshes";
    public const string DirtPath = "Textures/CarDirt";


    public static IEnumerable<string> Names => CarModelCatalog.All.Select(s => s.Name);

    public static void Register()
    {
        foreach (var shape in CarModelCatalog.All)
        {
            var model = shape;
            Resources.Register($"{MeshFolder}/{model.Name}", () => CarMeshes.Get(model));
        }
        Resources.Register(DirtPath, () => DirtTexture.Create());
    }

    /// <summary>The cached mesh of a model name, or null for a name without a model.</summary>
    public static Mesh? LoadMesh(string name) => Resources.Load<Mesh>($"{MeshFolder}/{name}");

    /// <summary>
    /// A car object named after its model under <paramref name="parent"/>: mesh, renderer with its own material,
    /// mesh collider for the spray, paintable mask with its channel counter. Null for a name without a model.
    /// The mask is not baked yet (see <see cref="ReadyToWash"/>).
    /// </summary>
    public static GameObject? CreateCar(string name, Transform? parent, int maskSize = 512)
    {
        var mesh = LoadMesh(name);
        if (mesh is null) return null;
        var car = new GameObject(name);
        if (parent is not null) car.Transform.SetParent(parent, false);
        car.AddComponent<MeshFilter>().SharedMesh = mesh;
        car.AddComponent<MeshCollider>();
        var paintable = car.AddComponent<PaintableTexture>();
        paintable.Width = paintable.Height = maskSize;
        car.AddComponent<ChannelCounter>();
        var material = new Material(Shader.CarPaint);
        material.SetFloat(Material.GlossProperty, 1f);
        car.AddComponent<MeshRenderer>().SharedMaterial = material;
        return car;
    }

    /// <summary>
    /// Bakes the car's foam mask (once, some 30 ms) and puts it in <see cref="Material.PaintMaskProperty"/>.
    /// A car is baked when it is first washed, not while the bay is built: a session washes a few of the models,
    /// and each bake holds some 5 MB.
    /// </summary>
    public static void ReadyToWash(GameObject car)
    {
        if (car.GetComponent<PaintableTexture>()?.Texture is not { } mask) return;
        if (car.GetComponent<MeshRenderer>()?.SharedMaterial is { } material && material.GetTexture(Material.PaintMaskProperty) != mask)
            material.SetTexture(Material.PaintMaskProperty, mask);
    }
}
