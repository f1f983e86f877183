/// <summary>
/// Registers the wash bay's templates ("Prefabs/Bay/place" and "Prefabs/Bay/Main Camera") and puts them in the
/// current scene with one hidden car per model under "place/pillar/3DPaintRoot/CarParent". Cars are made per
/// build, never kept in a template, so every car gets its own paintable mask.
/// </summary>
public static class WashBay
{
    public const string Folder = "Prefabs/Bay";
    public const string PlaceName = "place";
    public const string PlacePath = Folder + "/" + PlaceName;
    public const string CameraPath = Folder + "/" + MainCameraTemplate.Name;
    public const string CarParentPath = "pillar/3DPaintRoot/CarParent";

    public static void Register()
    {
        Resources.Register(PlacePath, PlaceTemplate.Build);
        Resources.Register(CameraPath, MainCameraTemplate.Build);
    }

    /// <summary>
    /// Copies both templates into the scene being built and adds the cars (the car models must be registered;
    /// names without a model are skipped). <paramref name="maskSize"/> is each car's foam-mask size.
    /// </summary>
    public static WashBayScene Build(int maskSize = 512)
    {
        var bay = new WashBayScene(CreatePlace(), CreateCamera());
        foreach (var name in CarModels.Names) AddCar(bay, name, maskSize);
        return bay;
    }

    /// <summary>The "place" root in the scene being built, without cars.</summary>
    public static GameObject CreatePlace() => Copy(PlacePath);

    public static GameObject CreateCamera() => Copy(CameraPath);

    /// <summary>One hidden car under the bay's car parent; a scene built over several frames adds one a frame.</summary>
    public static void AddCar(WashBayScene bay, string name, int maskSize = 512) =>
        CarModels.CreateCar(name, bay.CarParent, maskSize)?.SetActive(false);

    static GameObject Copy(string path)
    {
        var template = Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException($"\"{path}\" is not registered: call WashBay.Register first.");
        var copy = EngineObject.Instantiate(template);
        copy.Name = template.Name;
        return copy;
    }
}
