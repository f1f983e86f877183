namespace Engine;

/// <summary>Saves what the window shows; the window backend installs the writer, headless runs have none.</summary>
public static class ScreenCapture
{
    /// <summary>Writes a PNG of the current screen to the given path; null when there is no screen.</summary>
    public static Action<string>? Writer { get; set; }

    public static bool CaptureScreenshot(string path)
    {
        if (Writer is null)
        {
            Log.Warning($"No screen to capture: \"{path}\" not written.");
            return false;
        }
        Writer(path);
        return true;
    }
}
