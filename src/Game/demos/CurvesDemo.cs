using CommonWorkFlow;
using Engine.Hosting;

/// <summary>
/// "--demo curves": a curve editor. The curve is drawn over a hill (the terrain under it) with a road along it,
/// and a sea whose waves grow at one end and are trimmed at the other behind them; the meshes are rebuilt as the
/// points move. Without mouse or keys a short script drags a point and adds one, so a screenshot shows the work.
/// "--demo curves-tiling" is a quad whose two-stripe texture is tiled twice across, which the window test checks.
/// </summary>
public static class CurvesDemo
{
    public const string Name = "curves";
    public const string TilingName = "curves-tiling";
    public const string ItemName = "curve";
    public const int MeshId = 0;

    public static void Register()
    {
        DemoRegistry.Register(Name, Build);
        DemoRegistry.Register(TilingName, CurvesDemoTiling.Build);
        var shipped = ShippedCurve();
        var finger = shipped._points.Select(p => new FingerPath { path = p }).ToArray();
        Resources.Register(FingerPathJson.Name("", ItemName, MeshId), () => new TextAsset(ItemName + MeshId, FingerPathJson.Write(finger, MeshId)));
    }

    /// <summary>Rolling hills across the view: the curve a first start shows.</summary>
    public static CurvesPath ShippedCurve()
    {
        Vector2[] anchors = [new(-15, 10), new(-8, 20), new(-1, 14), new(6, 25), new(14, 13)];
        var path = new CurvesPath(anchors.SelectMany((a, i) => i == 0 ? new[] { a } : [a, a, a]), closed: false)
        {
            AutoSetControlPoints = true,
        };
        path.AutoSetControlPoints = false;
        return path;
    }

    static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = CurvesDemoFraming.FieldOfView;
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Orientation.LookRotation(new Vector3(0.35f, -0.55f, 0.75f));
        sun.Intensity = 0.75f;
        sun.SkyColor = new Color(0.5f, 0.52f, 0.56f);
        sun.GroundColor = new Color(0.42f, 0.4f, 0.38f);
        CurvesDemoScenery.Build();

        var curve = new GameObject("Curve");
        curve.Transform.Position = new Vector3(0f, 0f, -0.05f); // the road just in front of the hill
        var creator = curve.AddComponent<PathCreator>();
        creator.path = ShippedCurve();
        var placer = curve.AddComponent<PathPlacer>();
        placer.itemName = ItemName;
        placer.itemMeshId = MeshId;
        curve.AddComponent<MeshFilter>();
        curve.AddComponent<MeshRenderer>().SharedMaterial = CurvesDemoArt.Lit(CurvesDemoArt.Road(), Color.White, 0.2f);
        var road = curve.AddComponent<RoadCreator>();
        road.spacing = 0.5f;
        road.roadWidth = 2.6f;
        road.tiling = 4f;

        var hill = new GameObject("Terrain");
        hill.Transform.SetParent(curve.Transform, false);
        hill.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        var terrain = hill.AddComponent<TerrainGenerator>();
        hill.AddComponent<MeshRenderer>().SharedMaterial = CurvesDemoArt.Lit(CurvesDemoArt.Terrain(), Color.White, 0.05f);
        CurvesDemoScenery.BackFaces(hill, terrain._Mesh!);

        CurvesDemoSea.Build();
        var hud = CurvesDemoHud.Build();
        var editor = curve.AddComponent<CurvesDemoEditor>();
        editor.Setup(creator, placer, terrain, road, hud);
        hud.View.Editor = editor;
        curve.AddComponent<CurvesDemoScript>().Editor = editor;
    }
}
