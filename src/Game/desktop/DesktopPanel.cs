using CommonWorkFlow.UIBase;

/// <summary>
/// Base of the desktop panels: opened over the current screen through the panel stack, the card pops in with a
/// short eased clip, and the close button (or Esc) closes it back to the screen under it.
/// </summary>
public abstract class DesktopPanel : BaseView
{
    const float PopSeconds = 0.26f;

    public Button? closeButton;
    protected RectTransform? card;

    protected override void Awake()
    {
        card = Transform.Find(DesktopUi.CardName) as RectTransform;
        closeButton = card?.Find(DesktopUi.CloseName)?.GetComponent<Button>();
        closeButton?.OnClick.AddListener(Close);
        FindElements();
    }

    /// <summary>Finds the panel's own elements and wires them; once, when the panel is made.</summary>
    protected abstract void FindElements();

    /// <summary>Writes what the panel shows; each time it opens.</summary>
    protected abstract void Refresh();

    public override void OnEnter()
    {
        base.OnEnter();
        Refresh();
        if (card is null) return;
        card.LocalScale = new Vector3(0.7f);
        card.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Closes this panel, back to the one under it.</summary>
    public void Close()
    {
        CommonWorkFlow.SoundManager.MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        if (WindowSwitch.instance?.CurPanel?.t == this) PanelManager.instance.CloseCurrentPanel();
        else OnExit();
    }

    protected static T? Find<T>(Transform? parent, string path) where T : class => parent?.Find(path)?.GetComponent<T>();
}
