using System.Globalization;
using CommonWorkFlow.SoundManager;
using CommonWorkFlow.UIBase;
using G = GameDataUtils;

/// <summary>
/// The chest cool-down's tips panel over the garage: the time left as mm:ss as the garage counts it down, a video that
/// ends the cool-down and starts the chest game at once, and a close button that comes after two seconds. It
/// closes itself when the cool-down is over.
/// </summary>
public class UITips : BaseView
{
    const string RefreshKey = "SetTimeShow";
    const float CloseButtonDelay = 2f;

    public Label? countDownTime;
    public Button? ADSButton;
    public Button? commonButton;
    public long minute;
    public long second;

    Animation? pop;

    protected override void Awake()
    {
        countDownTime = Transform.Find("BG/textBG/time")?.GetComponent<Label>();
        ADSButton = Transform.Find("BG/ADSButton")?.GetComponent<Button>();
        commonButton = Transform.Find("BG/commonButton")?.GetComponent<Button>();
        pop = Transform.Find("BG")?.GetComponent<Animation>();
        commonButton?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        ButtonOnClickAdd();
    }

    /// <summary>Called by the garage right after it opened the panel.</summary>
    public virtual void Init()
    {
        SetTimeShow();
        commonButton?.GameObject.SetActive(false);
        GameController._instance?.mLogicScheduler.Schedule(() => commonButton?.GameObject.SetActive(true), CloseButtonDelay, "");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        pop?.Play();
    }

    // However the panel leaves, its refresh stops, so a later close at zero never closes the garage instead.
    public override void OnExit()
    {
        GameController._instance?.mLogicScheduler.UnSchedule(RefreshKey);
        base.OnExit();
    }

    void SetTimeShow()
    {
        long left = G.littleGameCountDown;
        ShowTime();
        var scheduler = GameController._instance?.mLogicScheduler;
        if (left <= 0)
        {
            scheduler?.UnSchedule(RefreshKey);
            Close();
            return;
        }
        scheduler?.Schedule(SetTimeShow, 1f, RefreshKey);
    }

    // The label follows the cool-down as the garage counts it, so it always agrees with the chest button under it.
    protected override void LateUpdate() => ShowTime();

    void ShowTime()
    {
        long left = Math.Max(0, G.littleGameCountDown);
        if (countDownTime is null || (left / 60 == minute && left % 60 == second)) return;
        minute = left / 60;
        second = left % 60;
        countDownTime.Text = minute.ToString("00", CultureInfo.InvariantCulture) + ":" + second.ToString("00", CultureInfo.InvariantCulture);
    }

    void ButtonOnClickAdd()
    {
        ADSButton?.OnClick.AddListener(OnVideo);
        commonButton?.OnClick.AddListener(() =>
        {
            MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
            Close();
        });
    }

    void OnVideo()
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        SDKSupervisorDemo.GADesignEvent_NoKey("Cash_CD_click");
        SDKSupervisorDemo._ins?.ShowADS(2, 0, () =>
        {
            G.littleGameCountDown = 0;
            Close();
            GameController._instance?.GetUIMain()?.StartLittleGame();
            SDKSupervisorDemo.GADesignEvent_NoKey("Cash_CD_ADS:2");
        }, null);
    }

    // Only while this panel is the top one: a reward that arrives after it closed at zero must not close the garage.
    void Close()
    {
        if (WindowSwitch.instance?.CurPanel?.t == this) PanelManager.instance.CloseCurrentPanel();
    }
}
