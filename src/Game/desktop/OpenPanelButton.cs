/// <summary>On a button that opens a desktop panel, such as the gear on the garage's top bar.</summary>
public sealed class OpenPanelButton : Component
{
    public string panel = "";

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => DesktopPanels.Open(panel));

    /// <summary>A round icon button at <paramref name="position"/> of <paramref name="parent"/> that opens <paramref name="panelName"/>.</summary>
    public static Button Add(Transform parent, string name, Vector2 anchor, Vector2 position, string sprite, string panelName)
    {
        var rect = Ui.Rect(name, parent, anchor, position, new Vector2(92, 92));
        var button = Ui.Clickable(rect, Ui.Image(rect, sprite, type: ImageType.Simple));
        rect.GameObject.AddComponent<OpenPanelButton>().panel = panelName;
        return button;
    }
}
