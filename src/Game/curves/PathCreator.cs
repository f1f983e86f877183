/// <summary>
/// Owns one <see cref="CurvesPath"/> on a scene object, and the colours and sizes an editor view draws it with.
/// </summary>
public class PathCreator : Component
{
    public CurvesPath? path;

    public Color anchorCol = Color.Red;
    public Color controlCol = Color.White;
    public Color segmentCol = Color.Green;
    public Color selectedSegmentCol = new(1f, 0.92f, 0.016f);
    public float anchorDiameter = 4f;
    public float controlDiameter = 2f;
    public bool displayControlPoints = true;
    public bool isShowPointNum;

    /// <summary>A path is always there to edit, even on an object set up in code.</summary>
    protected override void Awake()
    {
        if (path is null) CreatePath();
    }

    /// <summary>A new one-segment path centred on this object's local position.</summary>
    public void CreatePath()
    {
        var at = Transform.LocalPosition;
        path = new CurvesPath(new Vector2(at.X, at.Y));
    }

    /// <summary>The <see cref="PathCreator"/> on <paramref name="owner"/>'s object or above it, else the first in the
    /// scene: a scene may hold several paths, each with the tools that shape it on or under its object.</summary>
    public static PathCreator? For(Component owner) =>
        owner.GetComponentInParent<PathCreator>(includeInactive: true) ?? FindObjectOfType<PathCreator>();
}
