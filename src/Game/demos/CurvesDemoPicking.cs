using CommonWorkFlow;

/// <summary>What lies under the pointer in the curve view, measured on the screen so targets keep their size.</summary>
static class CurvesDemoPicking
{
    const int Steps = 24;
    /// <summary>Anchors win over controls this much closer, so a control tucked against its anchor does not steal it.</summary>
    const float AnchorBias = 10f;

    /// <summary>The point nearest <paramref name="screen"/> within <paramref name="radius"/> pixels, or -1.</summary>
    public static int PointAt(CurvesPath path, bool controls, Func<Vector2, Vector2> toScreen, Vector2 screen, float radius)
    {
        int best = -1;
        float bestDistance = radius;
        for (int i = 0; i < path.NumPoints; i++)
        {
            bool anchor = i % 3 == 0;
            if (!anchor && !controls) continue;
            float distance = Vector2.Distance(toScreen(path[i]), screen) - (anchor ? AnchorBias : 0f);
            if (distance > bestDistance) continue;
            best = i;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The segment whose curve passes within <paramref name="radius"/> pixels of <paramref name="screen"/>, or -1.</summary>
    public static int SegmentAt(CurvesPath path, Func<Vector2, Vector2> toScreen, Vector2 screen, float radius)
    {
        int best = -1;
        float bestDistance = radius;
        for (int s = 0; s < path.NumSegments; s++)
        {
            var p = path.GetPointsInSegment(s);
            var previous = toScreen(p[0]);
            for (int k = 1; k <= Steps; k++)
            {
                var next = toScreen(Bezier.EvaluateCubic(p[0], p[1], p[2], p[3], k / (float)Steps));
                float distance = DistanceToPiece(screen, previous, next);
                if (distance < bestDistance)
                {
                    best = s;
                    bestDistance = distance;
                }
                previous = next;
            }
        }
        return best;
    }

    static float DistanceToPiece(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + ab * t);
    }
}
