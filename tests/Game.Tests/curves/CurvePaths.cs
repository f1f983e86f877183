namespace Game.Tests.curves;

/// <summary>Paths the curve tests build meshes and files from.</summary>
public static class CurvePaths
{
    /// <summary>An object holding a path creator whose path is <paramref name="points"/>.</summary>
    public static PathCreator PathObject(string name, bool closed, params Vector2[] points)
    {
        var creator = new GameObject(name).AddComponent<PathCreator>();
        creator.path = new CurvesPath(points, closed);
        return creator;
    }

    /// <summary>A straight open segment from <paramref name="from"/> to <paramref name="to"/>, controls on the line.</summary>
    public static Vector2[] Line(Vector2 from, Vector2 to) => [from, Vector2.Lerp(from, to, 1f / 3f), Vector2.Lerp(from, to, 2f / 3f), to];
}
