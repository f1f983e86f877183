/// <summary>
/// The wash bay's car models, built by code and cached per run through the resource loader: each mesh under
/// "Meshes/&lt;mesh name&gt;" (the mesh table's names and the fallback), the dirt under "Textures/CarDirt".
/// <see cref="CreateCar"/> builds a car object ready to be painted.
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
    /// A car object named after its model under <paramref name="parent"/>: mesh, renderer with its own material
    /// (the foam mask in <see cref="Material.PaintMaskProperty"/>), mesh collider for the spray, paintable mask with its
    /// channel counter. Null for a name without a model.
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
        paintable.Prepare();
        car.AddComponent<ChannelCounter>();
        var material = new Material(Shader.CarPaint);
        material.SetTexture(Material.PaintMaskProperty, paintable.Texture);
        material.SetFloat(Material.GlossProperty, 1f);
        car.AddComponent<MeshRenderer>().SharedMaterial = material;
        return car;
    }
}
