using System.Numerics;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// The desktop's vibration: a short shake of the window's content. The window backend adds
/// <see cref="Offset"/> to where it draws the game. <see cref="ServicesSettings.VibrationShake"/> off: nothing.
/// </summary>
public sealed class DesktopVibration : Component
{
    public const float ShakeSeconds = 0.15f;
    const float MaxPixels = 12f;

    /// <summary>A vibration asked for while the view still shakes (a spray's every hit) only keeps a gentle rumble.</summary>
    public const float RumblePixels = 1.5f;

    /// <summary>Current shake of the content in pixels, zero when still.</summary>
    public static Vector2 Offset { get; private set; }

    float left;
    float pixels;

    public bool IsShaking => left > 0f;

    /// <summary>Starts a shake; <paramref name="rate"/> is the native call's strength, one pixel a step.</summary>
    public void Shake(int rate)
    {
        if (!ServicesSettings.VibrationShake) return;
        pixels = IsShaking ? MathF.Min(pixels, RumblePixels) : Math.Clamp(rate, 1, (int)MaxPixels);
        left = ShakeSeconds;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            left = 0f;
            Offset = Vector2.Zero;
            return;
        }
        float fade = left / ShakeSeconds;
        float t = Time.UnscaledTime;
        Offset = new Vector2(MathF.Sin(t * 97f), MathF.Cos(t * 71f)) * (pixels * fade);
    }

    protected override void OnDestroy() => Offset = Vector2.Zero;
}
