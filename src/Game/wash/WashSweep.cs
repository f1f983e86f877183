/// <summary>
/// A finger's sweep that washes any car: slowly from one side of the screen to the other, so the tool turns the
/// car one way and then the other, and quickly up and down over its height. The autoplay, the wash demo's script
/// and the tests drive the pointer along it.
/// </summary>
public static class WashSweep
{
    /// <summary>The pointer <paramref name="seconds"/> into the sweep, in screen pixels.</summary>
    public static Vector2 At(float seconds)
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        return centre + new Vector2(Screen.Width * 0.35f * MathF.Sin(seconds * 0.25f), Screen.Height * 0.25f * MathF.Sin(seconds * 1.9f));
    }
}
