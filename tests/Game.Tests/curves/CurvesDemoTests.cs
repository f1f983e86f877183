/*
 * Runs the curve editor demo end to end: Open builds it through the demo registry, Click and Key
 * feed the headless host, and results are read from the editor's path, the meshes, the status
 * label and the saved file. PathToScreen turns path positions into pointer positions, so no screen
 * coordinates are written into the tests. Open has to come before the other helpers, since it sets
 * the editor field. A save file that the demo should meet at its start has to be written before
 * Open.
 */
using Engine.Hosting;

namespace Game.Tests.curves;

/// <summary>The editor under a headless host, driven by the pointer and keys as a person would.</summary>
public sealed class CurvesDemoTests : IDisposable
{
    readonly CurvesScene scene = new();
    CurvesDemoEditor editor = null!;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists by the time the art
    /// is registered.
    /// </summary>
    public CurvesDemoTests() => ArtLibrary.RegisterAll();

    void Open()
    {
        CurvesDemo.Register();
        Assert.True(DemoRegistry.TryGet(CurvesDemo.Name, out var build));
        build();
        scene.Host.KeyDown(KeyCode.LeftShift); // any key: the scripted edit stands aside
        scene.Host.RunFrames(2);
        scene.Host.KeyUp(KeyCode.LeftShift);
        editor = GameObject.Find("Curve")!.GetComponent<CurvesDemoEditor>()!;
    }

    Label Status => GameObject.Find("CurvesCanvas/Dock/FilePlate/File")!.GetComponent<Label>()!;

    public void Dispose()
    {
        DemoRegistry.Clear();
        scene.Dispose();
    }

    /// <summary>
    /// Asks the editor on each use, so a path swapped in by a load would be the one compared.
    /// </summary>
    CurvesPath Curve => editor.Path;

    void Click(Vector2 screen, MouseButton button = MouseButton.Left)
    {
        // Press and release get a frame each; without one between them there would be no update in
        // which the button is down.
        scene.Host.PointerDown(screen, button);
        scene.Host.RunFrames(1);
        scene.Host.PointerUp(screen, button);
        scene.Host.RunFrames(1);
    }

    void Key(KeyCode key)
    {
        scene.Host.KeyDown(key);
        scene.Host.RunFrames(1);
        scene.Host.KeyUp(key);
        scene.Host.RunFrames(1);
    }

    [Fact]
    public void Clicks_add_at_the_end_split_on_the_curve_and_right_clicks_and_delete_remove()
    {
        Open();
        int points = Curve.NumPoints;
        var end = editor.PathToScreen(new Vector2(18f, 30f));
        Click(end);
        Assert.Equal(points + 3, Curve.NumPoints);
        Assert.True(Vector2.Distance(new Vector2(18f, 30f), Curve[Curve.NumPoints - 1]) < 0.05f);

        Key(KeyCode.H); // handles hidden: the controls next to the curve are out of the way
        // The parameter 0.5 is the middle of the first segment, so the split puts its new anchor
        // at index 3 and pushes the old one to 6.
        var onCurve = editor.PathToScreen(CommonWorkFlow.Bezier.EvaluateCubic(Curve[0], Curve[1], Curve[2], Curve[3], 0.5f));
        Click(onCurve);
        Assert.Equal(points + 6, Curve.NumPoints);
        Assert.Equal(3, editor.Selected);

        Click(editor.PathToScreen(Curve[3]), MouseButton.Right);
        Assert.Equal(points + 3, Curve.NumPoints);
        Key(KeyCode.Delete); // nothing picked: the last anchor goes
        Assert.Equal(points, Curve.NumPoints);
    }

    [Fact]
    public void Dragging_an_anchor_carries_its_controls_and_reshapes_hill_and_road()
    {
        Open();
        var hill = GameObject.Find("Curve/Terrain")!.GetComponent<TerrainGenerator>()!;
        var road = GameObject.Find("Curve")!.GetComponent<RoadCreator>()!;
        float top = hill._Mesh!.Bounds.Max.Y;
        // Anchors sit at multiples of three, so 10 is the control that follows anchor 9. Both
        // positions are taken before the drag, as the expected ones are counted from them.
        var anchor = Curve[9];
        var control = Curve[10];

        scene.Host.PointerDown(editor.PathToScreen(anchor));
        scene.Host.RunFrames(1);
        scene.Host.PointerMove(editor.PathToScreen(anchor + new Vector2(0f, 10f)));
        scene.Host.RunFrames(1);
        scene.Host.PointerUp();
        scene.Host.RunFrames(1);

        Assert.True(Vector2.Distance(anchor + new Vector2(0, 10), Curve[9]) < 0.05f, $"anchor at {Curve[9]}");
        Assert.True(Vector2.Distance(control + new Vector2(0, 10), Curve[10]) < 0.05f);
        // The anchor rises by 10; asking for 5 leaves room for one that started below the old top.
        Assert.True(hill._Mesh!.Bounds.Max.Y > top + 5f, "the hill did not rise with the curve");
        Assert.True(road.RoadMesh!.Bounds.Max.Y > top + 5f, "the road did not follow the curve");
        Assert.True(road.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureScale.Y >= 1f);
    }

    [Fact]
    public void Keys_close_the_path_switch_automatic_controls_and_save_and_load_it()
    {
        Open();
        Key(KeyCode.C);
        Assert.True(Curve.IsClosed);
        Key(KeyCode.A);
        Assert.True(Curve.AutoSetControlPoints);
        // A copy, because opening the path again drops its closing controls from the list.
        var saved = Curve._points.ToArray();

        Key(KeyCode.S);
        var file = Path.Combine(scene.DataFolderPath, "FingerPathJson", "curve", "curve0.json");
        Assert.True(File.Exists(file));
        Assert.Contains(file, Status.Text);
        var coin = GameObject.Find("CurvesCanvas/SaveCoin")!;
        Assert.True(coin.ActiveSelf);
        scene.Host.RunFrames(60);
        Assert.False(coin.ActiveSelf); // landed on the file line

        Key(KeyCode.C);
        Assert.False(Curve.IsClosed);
        Key(KeyCode.L);
        Assert.True(Curve.IsClosed);
        Assert.Equal(saved, Curve._points);
        Assert.Contains("Loaded", Status.Text);
    }

    [Fact]
    public void A_damaged_save_leaves_the_shipped_curve_and_says_so()
    {
        var folder = Directory.CreateDirectory(Path.Combine(scene.DataFolderPath, "FingerPathJson", "curve")).FullName;
        File.WriteAllText(Path.Combine(folder, "curve0.json"), "{\"paths\": [{\"path\": {\"x\": 1");
        // No key asks for a load here: the damaged file is met while the demo starts, and it must
        // be reported once.
        Open();
        Assert.Equal(CurvesDemo.ShippedCurve()._points, Curve._points);
        Assert.Contains("读取失败", Status.Text);
        Assert.Equal(1, scene.Errors("is not a finger path"));
    }
}
