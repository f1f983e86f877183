namespace CommonWorkFlow;

/// <summary>A short shake of the main camera's position.</summary>
public class ShakeCamera : Component
{
    public static ShakeCamera? ins;

    // Tuning values kept from the effect's first version; the shake uses fixed ones.
    public int shakeLevel = 3;
    public float setShakeTime = 0.2f;
    public float shakeFps = 45f;
    public float shakeDelta = 0.005f;

    public void shake(int ID)
    {
        if (Camera.Main is not { } camera) return;
        camera.Transform.TweenShakePosition(0.2f, new Vector3(0.05f, 0.05f, 0f), 10, 90f);
    }
}
