/// <summary>
/// Where the demo's camera stands: square on to the curve's plane, 40 units of it across the view, the ground line
/// a little under a third of the way up the screen so the curve has the space above it.
/// </summary>
static class CurvesDemoFraming
{
    public const float FieldOfView = 60f;
    const float HalfWidth = 20f;
    const float MinHalfHeight = 24f;
    const float GroundFromBottom = 0.3f;

    public static void Fit(Camera camera)
    {
        float tan = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float distance = MathF.Max(HalfWidth / (camera.Aspect * tan), MinHalfHeight / tan);
        float height = (1f - 2f * GroundFromBottom) * distance * tan;
        camera.Transform.Position = new Vector3(0f, height, -distance);
        camera.Transform.Rotation = Quaternion.Identity;
    }
}
