/// <summary>The key help, opened with F1 or from the settings; it shows the same list whatever the screen.</summary>
public sealed class KeyHelpPanel : DesktopPanel
{
    protected override void FindElements() { }

    protected override void Refresh() { }
}
