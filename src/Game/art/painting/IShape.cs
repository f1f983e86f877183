namespace Art;

/// <summary>
/// A shape given by its signed distance in pixels (negative inside). Painters sample it at pixel centres,
/// so the edge gets one pixel of anti-aliasing for free, and blurring is just a wider ramp.
/// </summary>
public interface IShape
{
    float Distance(float x, float y);

    /// <summary>Where the shape can be inside; nothing outside it is sampled.</summary>
    Box Bounds { get; }
}
