/// <summary>Development aid: X saves a screenshot as StreamingAssets/&lt;nameTex&gt;.png in the data folder.</summary>
public class ScreenShot : Component
{
    public string nameTex = "";

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.X)) return;
        // The name comes from the scene; keep it a plain file name inside the folder.
        var name = Path.GetFileName(nameTex);
        if (name.Length == 0) name = "screenshot";
        var folder = Path.Combine(DataFolder.Current, "StreamingAssets");
        Directory.CreateDirectory(folder);
        ScreenCapture.CaptureScreenshot(Path.Combine(folder, name + ".png"));
    }
}
