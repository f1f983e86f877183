using CommonWorkFlow.SDKManager;
using CommonWorkFlow.UIBase;

/// <summary>
/// The keyboard: ←/→ step garages and 1–6 take a slot's car on the garage; 1/2/3 or Enter accept the offer shown (then
/// finish) and N asks the next buyer on the order screen; Esc closes the top panel (on the garage it opens the
/// settings); M mutes; F1 shows the keys. A key presses the very button a click would, and only when a click there
/// would reach it: nothing while an advertisement covers the game, a panel covers the screen or a button is blocked.
/// </summary>
public sealed class DesktopKeys : Component
{
    /// <summary>Close buttons of the game's own pop-ups, for Esc.</summary>
    static readonly Dictionary<string, string> CloseButtons = new(StringComparer.Ordinal) { [TipsPanelTemplate.Name] = "BG/commonButton" };

    static readonly KeyCode[] SlotKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6];
    static readonly KeyCode[] PadSlotKeys = [KeyCode.Keypad1, KeyCode.Keypad2, KeyCode.Keypad3, KeyCode.Keypad4, KeyCode.Keypad5, KeyCode.Keypad6];

    protected override void Update()
    {
        if (!Input.AnyKeyDown || DesktopAdOverlay.BlocksInput || Typing()) return;
        if (Input.GetKeyDown(KeyCode.M)) DesktopHub.ToggleMute();
        var top = TopView();
        if (Input.GetKeyDown(KeyCode.F1)) Help(top);
        else if (Input.GetKeyDown(KeyCode.Escape)) Escape(top);
        else if (top is UIMain garage) GarageKeys(garage);
        else if (top is UIOrder order) OrderKeys(order);
    }

    /// <summary>The panel shown on top of the interface: the last active one under the panel root.</summary>
    public static BaseView? TopView()
    {
        var root = PanelManager.instance.UITransform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GetComponent<BaseView>() is { } view) return view;
        }
        return null;
    }

    /// <summary>Presses <paramref name="button"/> as a click would: only when it is shown, can be clicked, and a click on its
    /// centre would reach it. Returns whether it was pressed.</summary>
    public static bool Press(Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var centre = RectTransformUtility.GetScreenRect((RectTransform)button.Transform).Center;
        var hit = EventSystem.Current.RaycastAll(centre).GameObject;
        if (ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) != button.GameObject) return false;
        button.OnClick.Invoke();
        return true;
    }

    static void GarageKeys(UIMain garage)
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Press(garage.left);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) Press(garage.right);
        for (int n = 0; n < UIMain.SlotCount; n++)
            if (Input.GetKeyDown(SlotKeys[n]) || Input.GetKeyDown(PadSlotKeys[n])) Press(garage.allCarItem[n]?.carButton);
    }

    static void OrderKeys(UIOrder order)
    {
        bool accept = Input.GetKeyDown(KeyCode.Alpha1) || Input.GetKeyDown(KeyCode.Alpha2) || Input.GetKeyDown(KeyCode.Alpha3)
            || Input.GetKeyDown(KeyCode.Keypad1) || Input.GetKeyDown(KeyCode.Keypad2) || Input.GetKeyDown(KeyCode.Keypad3)
            || (EnterDown() && !AltHeld());
        if (accept && !Press(order.soldAcceptButton)) Press(order.finishCommonButton);
        if (Input.GetKeyDown(KeyCode.N)) Press(order.soldNextButton);
    }

    static void Escape(BaseView? top)
    {
        switch (top)
        {
            case DesktopPanel panel:
                Press(panel.closeButton);
                break;
            case UIMain garage:
                Press(garage.Transform.Find(DesktopHub.SettingsButtonPath)?.GetComponent<Button>());
                break;
            case { } other when CloseButtons.TryGetValue(other.Name, out var path):
                Press(other.Transform.Find(path)?.GetComponent<Button>());
                break;
        }
    }

    // Over the garage, an offer or another desktop panel; not during a wash, nor on a sale's result (it settles by itself).
    static void Help(BaseView? top)
    {
        if (top is KeyHelpPanel help) Press(help.closeButton);
        else if (top is UIMain or DesktopPanel || top is UIOrder { soldButtonObj.ActiveSelf: true })
            DesktopPanels.Open<KeyHelpPanel>(DesktopPanels.Keys);
    }

    static bool EnterDown() => Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);

    // Alt+Enter is the window's fullscreen key.
    static bool AltHeld() => Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);

    static bool Typing() => EventSystem.Current.CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true };
}
