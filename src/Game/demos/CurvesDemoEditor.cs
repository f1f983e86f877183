/// <summary>
/// The curve editor's behaviour: a press on a point drags it, on the curve splits it there, anywhere else adds an
/// anchor at the end; a right press on an anchor deletes it. Keys and the tool buttons close and open the path,
/// switch automatic controls, save and load the finger-path file. The hill and road follow every change once a frame.
/// </summary>
public sealed class CurvesDemoEditor : Component
{
    /// <summary>Reference pixels: an 88-pixel target around every point.</summary>
    const float PointRadius = 44f;
    const float SegmentRadius = 18f;

    PathCreator creator = null!;
    PathPlacer placer = null!;
    TerrainGenerator terrain = null!;
    RoadCreator road = null!;
    CurvesDemoHud hud = null!;
    CurvesDemoFiles files = null!;
    bool dirty = true;
    int dragging = -1;
    Vector2 grab;

    public PathCreator Creator => creator;
    public CurvesPath Path => creator.path!;

    /// <summary>The anchor picked last (the one Delete removes), or -1.</summary>
    public int Selected { get; private set; } = -1;
    public int HoverPoint { get; private set; } = -1;
    public int HoverSegment { get; private set; } = -1;
    public bool CanProject => Camera.Main is not null;

    public void Setup(PathCreator pathCreator, PathPlacer pathPlacer, TerrainGenerator hill, RoadCreator roadCreator, CurvesDemoHud interfaceParts)
    {
        creator = pathCreator;
        placer = pathPlacer;
        terrain = hill;
        road = roadCreator;
        hud = interfaceParts;
        files = new CurvesDemoFiles(placer, hud);
        hud.Close.OnClick.AddListener(ToggleClosed);
        hud.Auto.OnClick.AddListener(ToggleAuto);
        hud.Save.OnClick.AddListener(Save);
        hud.Load.OnClick.AddListener(Load);
        // The last save comes back at start; a first start shows the shipped curve, and so does a damaged save.
        files.Load();
    }

    public void Press(Vector2 screen, MouseButton button)
    {
        if (!ScreenToPath(screen, out var at)) return;
        int hit = PointAtScreen(screen);
        if (button == MouseButton.Right)
        {
            if (hit >= 0 && hit % 3 == 0) Delete(hit);
            return;
        }
        if (button != MouseButton.Left) return;
        if (hit >= 0)
        {
            if (hit % 3 == 0) Selected = hit;
            else if (Path.AutoSetControlPoints) files.Say("Automatic controls place the controls: A edits them by hand");
            Grab(hit, at);
            return;
        }
        int segment = CurvesDemoPicking.SegmentAt(Path, PathToScreen, screen, SegmentRadius * Scale);
        if (segment >= 0) Path.SplitSegment(at, segment);
        else AddAnchor(at);
        Selected = segment >= 0 ? segment * 3 + 3 : (Path.IsClosed ? Path.NumPoints - 3 : Path.NumPoints - 1);
        Grab(Selected, at);
        dirty = true;
    }

    public void DragTo(Vector2 screen)
    {
        if (dragging < 0 || dragging >= Path.NumPoints || !ScreenToPath(screen, out var at)) return;
        Path.MovePoint(dragging, at + grab);
        dirty = true;
    }

    public void Release() => dragging = -1;

    void Grab(int index, Vector2 at)
    {
        dragging = index;
        grab = Path[index] - at;
    }

    // A closed path has no end to add to: the new anchor goes into the closing segment, last before the start.
    void AddAnchor(Vector2 at)
    {
        if (Path.IsClosed) Path.SplitSegment(at, Path.NumSegments - 1);
        else Path.AddSegment(at);
    }

    void Delete(int anchor)
    {
        int before = Path.NumPoints;
        Path.DeleteSegment(anchor);
        if (Path.NumPoints == before)
        {
            files.Say(Path.IsClosed ? "A closed path keeps two segments · 至少保留两段" : "A path keeps one segment · 至少保留一段");
            return;
        }
        Selected = HoverPoint = dragging = -1;
        dirty = true;
    }

    public void ToggleClosed()
    {
        Path.IsClosed = !Path.IsClosed;
        Selected = -1;
        dirty = true;
    }

    public void ToggleAuto()
    {
        Path.AutoSetControlPoints = !Path.AutoSetControlPoints;
        dirty = true;
    }

    public void Save() => files.Save();

    public void Load()
    {
        if (!files.Load()) return;
        Selected = HoverPoint = dragging = -1;
        dirty = true;
    }

    protected override void Update()
    {
        if (Camera.Main is { } camera) CurvesDemoFraming.Fit(camera);
        if (Input.GetKeyDown(KeyCode.C)) ToggleClosed();
        if (Input.GetKeyDown(KeyCode.A)) ToggleAuto();
        if (Input.GetKeyDown(KeyCode.S)) Save();
        if (Input.GetKeyDown(KeyCode.L)) Load();
        if (Input.GetKeyDown(KeyCode.N)) creator.isShowPointNum = !creator.isShowPointNum;
        if (Input.GetKeyDown(KeyCode.H)) creator.displayControlPoints = !creator.displayControlPoints;
        if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace))
            Delete(Selected >= 0 && Selected < Path.NumPoints ? Selected : (Path.IsClosed ? Path.NumPoints - 3 : Path.NumPoints - 1));
        Hover(Input.MousePosition);
    }

    void Hover(Vector2 screen)
    {
        if (dragging >= 0)
        {
            HoverPoint = dragging;
            HoverSegment = -1;
            return;
        }
        HoverPoint = PointAtScreen(screen);
        HoverSegment = HoverPoint < 0 ? CurvesDemoPicking.SegmentAt(Path, PathToScreen, screen, SegmentRadius * Scale) : -1;
    }

    protected override void LateUpdate()
    {
        if (!dirty) return;
        dirty = false;
        terrain.CreatePathPoint();
        terrain.UpdateBrod();
        road.UpdateRoad();
        files.ShowCounts(Path);
    }

    int PointAtScreen(Vector2 screen) =>
        CurvesDemoPicking.PointAt(Path, creator.displayControlPoints, PathToScreen, screen, PointRadius * Scale);

    float Scale => hud.Root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;

    /// <summary>Screen pixels (bottom-left, y up) of a point of the path.</summary>
    public Vector2 PathToScreen(Vector2 p)
    {
        if (Camera.Main is not { } camera) return p;
        var s = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(p, 0f)));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The point of the path's plane under a screen pixel.</summary>
    public bool ScreenToPath(Vector2 screen, out Vector2 p)
    {
        p = default;
        if (Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(screen);
        var origin = Transform.InverseTransformPoint(ray.Origin);
        var direction = Transform.InverseTransformPoint(ray.Origin + ray.Direction) - origin;
        if (MathF.Abs(direction.Z) < 1e-6f) return false;
        var hit = origin + direction * (-origin.Z / direction.Z);
        p = new Vector2(hit.X, hit.Y);
        return true;
    }
}
