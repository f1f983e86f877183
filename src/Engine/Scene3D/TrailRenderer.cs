/*
 * Records where a moving object has been as a list of aged world positions, oldest first.
 * LateUpdate ages and drops points before appending the current position, and Bounds is computed
 * from the same list on each read.
 */
using System.Numerics;

namespace Engine;

/// <summary>A ribbon left behind a moving object: points older than <see cref="Time"/> seconds fade out and drop.</summary>
public class TrailRenderer : Renderer
{
    readonly List<(Vector3 Position, float Age)> points = new();

    public float Time { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Distance the object must move before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    public bool Emitting { get; set; } = true;

    public IReadOnlyList<(Vector3 Position, float Age)> Points => points;

    public void Clear() => points.Clear();

    protected internal override void LateUpdate()
    {
        // Qualified because the Time property hides the class here.
        float dt = Engine.Time.DeltaTime;
        // Backwards, so RemoveAt shifts only entries already aged.
        for (int i = points.Count - 1; i >= 0; i--)
        {
            var (p, age) = points[i];
            age += dt;
            if (age > Time) points.RemoveAt(i);
            else points[i] = (p, age);
        }
        // Checked after ageing, so an existing trail still fades out once emission stops.
        if (!Emitting) return;
        var here = Transform.Position;
        // Measured from the newest stored point, so slow movement accumulates: 0.02 per frame adds
        // a point on the third frame.
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance) points.Add((here, 0f));
    }

    public override Bounds Bounds
    {
        get
        {
            if (points.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = points[0].Position;
            var max = min;
            foreach (var (p, _) in points)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            // Pads each side by half of StartWidth.
            return new Bounds((min + max) * 0.5f, max - min + new Vector3(StartWidth));
        }
    }
}
