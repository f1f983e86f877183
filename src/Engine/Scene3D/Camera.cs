namespace Engine;

/// <summary>A perspective camera. The first enabled one tagged "MainCamera" is <see cref="Main"/>.</summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public static Camera? Main
    {
        get
        {
            foreach (var obj in GameObject.FindGameObjectsWithTag(MainCameraTag))
                if (obj.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera) return camera;
            return null;
        }
    }
}
