/// <summary>Widens the main camera for tall screens so the wash bay fills them as it fills 720 × 1280.</summary>
public class UICanvasAdptiveCom : Component
{
    // Width × height → field of view; null keeps the scene's value. First match wins.
    static readonly (int Width, int Height, float? Fov)[] Table =
    [
        (720, 1280, null), (750, 1366, null), (720, 1344, 65f), (720, 1384, 65f), (720, 1396, 65f),
        (1080, 1920, null), (720, 1520, 72f), (1080, 2160, 70f), (1080, 2248, 75f), (1080, 2316, 75f),
        (1080, 2280, 75f), (1125, 2436, 75f), (1440, 2560, null), (1440, 2880, 70f),
    ];

    protected override void Start() => ResetScaler();

    void ResetScaler()
    {
        var fov = FieldOfViewFor(Screen.Width, Screen.Height);
        if (fov is not null && Camera.Main is { } camera) camera.FieldOfView = fov.Value;
    }

    public static float? FieldOfViewFor(int width, int height)
    {
        foreach (var row in Table)
            if (row.Width == width && row.Height == height) return row.Fov;
        return null;
    }
}
