using CommonWorkFlow;

/// <summary>
/// An editable 2D path of cubic Bezier segments, laid out anchor, control, control, anchor, …: anchors stand at
/// indices divisible by 3. An open path of n segments has 3n + 1 points, a closed one 3n (the closing segment's
/// two controls come last and it ends on point 0). Controls can be placed automatically for a smooth curve.
/// </summary>
public class CurvesPath
{
    List<Vector2> points;
    bool isClosed;
    bool autoSetControlPoints;

    /// <summary>One segment through <paramref name="centre"/>, from one unit left of it to one unit right.</summary>
    public CurvesPath(Vector2 centre)
    {
        points =
        [
            centre + new Vector2(-1f, 0f),
            centre + new Vector2(-0.5f, 0.5f),
            centre + new Vector2(0.5f, -0.5f),
            centre + new Vector2(1f, 0f),
        ];
    }

    /// <summary>A path over a copy of <paramref name="layout"/>, which must already follow the open or closed layout.</summary>
    public CurvesPath(IEnumerable<Vector2> layout, bool closed)
    {
        points = new List<Vector2>(layout);
        isClosed = closed;
    }

    public Vector2 this[int i] => points[i];

    public int NumPoints => points.Count;

    public int NumSegments => points.Count / 3;

    /// <summary>The point list itself; setting it replaces it with a copy.</summary>
    public List<Vector2> _points
    {
        get => points;
        set => SvaePath(value);
    }

    public void SvaePath(IEnumerable<Vector2> _points) => points = new List<Vector2>(_points);

    public bool IsClosed
    {
        get => isClosed;
        set
        {
            if (isClosed == value) return;
            isClosed = value;
            if (isClosed)
            {
                points.Add(points[^1] * 2f - points[^2]);
                points.Add(points[0] * 2f - points[1]);
                if (autoSetControlPoints)
                {
                    AutoSetAnchorControlPoints(0);
                    AutoSetAnchorControlPoints(NumPoints - 3);
                }
            }
            else
            {
                points.RemoveRange(NumPoints - 2, 2);
                if (autoSetControlPoints) AutoSetStartAndEndControls();
            }
        }
    }

    public bool AutoSetControlPoints
    {
        get => autoSetControlPoints;
        set
        {
            if (autoSetControlPoints == value) return;
            autoSetControlPoints = value;
            if (value) AutoSetAllControlPoints();
        }
    }

    /// <summary>The index <paramref name="i"/> wrapped into the list, for closed paths.</summary>
    public int LoopIndex(int i)
    {
        int n = NumPoints;
        return ((i % n) + n) % n;
    }

    /// <summary>Appends a segment ending at <paramref name="anchorPos"/>, its first control mirroring the last one.</summary>
    public void AddSegment(Vector2 anchorPos)
    {
        points.Add(points[^1] * 2f - points[^2]);
        points.Add((points[^1] + anchorPos) * 0.5f);
        points.Add(anchorPos);
        if (autoSetControlPoints) AutoSetAllAffectedControlPoints(NumPoints - 1);
    }

    /// <summary>Inserts an anchor at <paramref name="anchorPos"/> in the middle of segment <paramref name="segmentIndex"/>.</summary>
    public void SplitSegment(Vector2 anchorPos, int segmentIndex)
    {
        int at = segmentIndex * 3 + 2;
        points.InsertRange(at, [Vector2.Zero, anchorPos, Vector2.Zero]);
        if (autoSetControlPoints) AutoSetAllAffectedControlPoints(at + 1);
        else AutoSetAnchorControlPoints(at + 1);
    }

    /// <summary>Removes the anchor at <paramref name="anchorIndex"/> and its segment; refused when only one segment
    /// (open) or two (closed) would be left to remove from.</summary>
    public void DeleteSegment(int anchorIndex)
    {
        if (NumSegments <= 2 && (isClosed || NumSegments <= 1)) return;
        if (anchorIndex == 0)
        {
            if (isClosed) points[^1] = points[2];
            points.RemoveRange(0, 3);
        }
        else if (anchorIndex == NumPoints - 1 && !isClosed)
        {
            points.RemoveRange(anchorIndex - 2, 3);
        }
        else
        {
            points.RemoveRange(anchorIndex - 1, 3);
        }
    }

    public void RemoveAllPoints(IEnumerable<Vector2> resetPos) => points = new List<Vector2>(resetPos);

    public Vector2[] GetPointsInSegment(int i) =>
        [points[i * 3], points[i * 3 + 1], points[i * 3 + 2], points[LoopIndex(i * 3 + 3)]];

    /// <summary>
    /// Moves point <paramref name="i"/>. An anchor takes its controls along; a control turns its twin on the far side
    /// of their anchor, keeping the twin's distance. With automatic controls only anchors move, and the controls
    /// around them are placed again.
    /// </summary>
    public void MovePoint(int i, Vector2 pos)
    {
        var delta = pos - points[i];
        bool anchor = i % 3 == 0;
        if (!anchor && autoSetControlPoints) return;
        points[i] = pos;
        if (autoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(i);
        }
        else if (anchor)
        {
            if (i + 1 < NumPoints || isClosed) points[LoopIndex(i + 1)] += delta;
            if (i - 1 >= 0 || isClosed) points[LoopIndex(i - 1)] += delta;
        }
        else
        {
            bool nextIsAnchor = (i + 1) % 3 == 0;
            int twin = nextIsAnchor ? i + 2 : i - 2;
            int anchorIndex = LoopIndex(nextIsAnchor ? i + 1 : i - 1);
            if ((twin >= 0 && twin < NumPoints) || isClosed)
            {
                twin = LoopIndex(twin);
                float distance = Vector2.Distance(points[anchorIndex], points[twin]);
                var direction = BezierVectors.Normalized(points[anchorIndex] - pos);
                points[twin] = points[anchorIndex] + direction * distance;
            }
        }
    }

    /// <summary>
    /// Points along the path <paramref name="spacing"/> apart, starting with the first anchor; each segment is walked
    /// in about <paramref name="resolution"/> × 10 steps per unit of its estimated length. A spacing that is not
    /// positive (or a negative resolution) would never finish, so it is refused with an error and gives no points.
    /// </summary>
    public Vector2[] CalculateEvenlySpacedPoints(float spacing, float resolution = 1f)
    {
        if (!(spacing > 0f) || !(resolution >= 0f))
        {
            Log.Error($"CurvesPath: evenly spaced points need a positive spacing and a resolution of 0 or more, got spacing {spacing} and resolution {resolution}; no points sampled.");
            return [];
        }
        if (NumPoints == 0) return [];
        var evenlySpaced = new List<Vector2> { points[0] };
        var previous = points[0];
        float carried = 0f;
        for (int segment = 0; segment < NumSegments; segment++)
        {
            var p = GetPointsInSegment(segment);
            float net = Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]) + Vector2.Distance(p[2], p[3]);
            float estimate = Vector2.Distance(p[0], p[3]) + net / 2f;
            // Counted in whole steps: adding a tiny 1 / divisions to t could stop moving t and never reach 1.
            double divisions = Math.Ceiling(estimate * resolution * 10.0);
            long steps = double.IsFinite(divisions) && divisions >= 1.0 ? (long)divisions : 1;
            for (long step = 1; step <= steps; step++)
            {
                var point = Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], (float)((double)step / steps));
                carried += Vector2.Distance(previous, point);
                while (carried >= spacing)
                {
                    carried -= spacing;
                    var even = point + BezierVectors.Normalized(previous - point) * carried;
                    evenlySpaced.Add(even);
                    previous = even;
                }
                previous = point;
            }
        }
        return evenlySpaced.ToArray();
    }

    void AutoSetAllAffectedControlPoints(int updatedAnchorIndex)
    {
        for (int i = updatedAnchorIndex - 3; i <= updatedAnchorIndex + 3; i += 3)
            if ((i >= 0 && i < NumPoints) || isClosed) AutoSetAnchorControlPoints(LoopIndex(i));
        AutoSetStartAndEndControls();
    }

    void AutoSetAllControlPoints()
    {
        for (int i = 0; i < NumPoints; i += 3) AutoSetAnchorControlPoints(i);
        AutoSetStartAndEndControls();
    }

    // The anchor's controls lie on the line bisecting its neighbours' directions, half their distances out.
    void AutoSetAnchorControlPoints(int anchorIndex)
    {
        var anchorPos = points[anchorIndex];
        var dir = Vector2.Zero;
        float before = 0f, after = 0f;
        if (anchorIndex - 3 >= 0 || isClosed)
        {
            var offset = points[LoopIndex(anchorIndex - 3)] - anchorPos;
            dir += BezierVectors.Normalized(offset);
            before = offset.Length();
        }
        if (anchorIndex + 3 < NumPoints || isClosed)
        {
            var offset = points[LoopIndex(anchorIndex + 3)] - anchorPos;
            dir -= BezierVectors.Normalized(offset);
            after = -offset.Length();
        }
        dir = BezierVectors.Normalized(dir);
        int previousControl = anchorIndex - 1, nextControl = anchorIndex + 1;
        if ((previousControl >= 0 && previousControl < NumPoints) || isClosed)
            points[LoopIndex(previousControl)] = anchorPos + dir * before * 0.5f;
        if ((nextControl >= 0 && nextControl < NumPoints) || isClosed)
            points[LoopIndex(nextControl)] = anchorPos + dir * after * 0.5f;
    }

    void AutoSetStartAndEndControls()
    {
        if (isClosed || NumPoints < 4) return;
        points[1] = (points[0] + points[2]) * 0.5f;
        points[^2] = (points[^1] + points[^3]) * 0.5f;
    }
}
