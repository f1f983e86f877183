/// <summary>
/// A terrain whose curve is grown as a wave: anchors added at the end with their controls bent to shape the crest,
/// and the oldest segments trimmed from the start.
/// </summary>
public class WaveGenerator : TerrainGenerator
{
    /// <summary>Segments the wave keeps before its start is trimmed.</summary>
    public int totalPointCount = 6;
    public bool isShowPointNum;

    CurvesPath? Path => Creator?.path;

    public override void UpdateBrod() => base.UpdateBrod();

    public void AddWavePoint(Vector2 anchorPos) => Path?.AddSegment(anchorPos);

    public void SpawnWaveOnlyAdd(Vector2 anchorPos) => Path?.AddSegment(anchorPos);

    /// <summary>A new segment to <paramref name="anchorPos"/> whose second control goes to <paramref name="TargetPoints"/>.</summary>
    public void SpawnWave(Vector2 anchorPos, Vector2 TargetPoints)
    {
        if (Path is not { } path) return;
        path.AddSegment(anchorPos);
        path.MovePoint(path.NumPoints - 2, TargetPoints);
    }

    /// <summary>A new segment to <paramref name="anchorPos"/>: its second control goes to the first target, then its
    /// first control to the second (as many as are given).</summary>
    public void SpawnWave(Vector2 anchorPos, Vector2[] TargetPoints)
    {
        if (Path is not { } path) return;
        path.AddSegment(anchorPos);
        if (TargetPoints.Length > 0) path.MovePoint(path.NumPoints - 2, TargetPoints[0]);
        if (TargetPoints.Length > 1) path.MovePoint(path.NumPoints - 3, TargetPoints[1]);
    }

    public void MovePoint(int i, Vector2 pos) => Path?.MovePoint(i, pos);

    /// <summary>Removes the two oldest segments (as far as the path allows).</summary>
    public void RemoveTheLastCycle()
    {
        for (int i = 0; i < 2; i++) Path?.DeleteSegment(0);
    }

    public void RemoveFirstPos()
    {
        for (int i = 0; i < 5; i++) Path?.DeleteSegment(0);
    }

    public void RemovePointToReStart(Vector2[] resetPos) => Path?.RemoveAllPoints(resetPos);
}
