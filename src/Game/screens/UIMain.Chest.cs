using CommonWorkFlow.SoundManager;
using CommonWorkFlow.UIBase;
using G = GameDataUtils;

public partial class UIMain
{
    public const int ChestCoolDownSeconds = 300;
    const string CoolDownKey = "CountDownLittleGame";

    void OnChestButton()
    {
        MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        if (G.littleGameCountDown > 0)
        {
            var tips = PanelManager.instance.OpenPanel<UITips>("UILittleTipsPanel", "Prefabs/UI/UILittleTipsPanel", OpenPanelType.Open_NotDisable, true, null, false);
            tips?.Init();
        }
        else
        {
            StartLittleGame();
            SDKSupervisorDemo.GADesignEvent_NoKey("Cash_in");
        }
    }

    /// <summary>Hides the garage, moves the camera to the chest stand and starts the chest game; the cool-down starts too.</summary>
    public void StartLittleGame()
    {
        GameObject.SetActive(false);
        SetItemScale();
        var wash = WashController._instance;
        float clipTime = wash?.CameraMoveStart() ?? 0f;
        if (wash?._littleGame is { } game)
        {
            game.GameObject.SetActive(true);
            boxIndex = game.GameStartInit(clipTime);
        }
        G.littleGameCountDown = ChestCoolDownSeconds;
        CountDownLittleGame();
    }

    // One tick a second while the cool-down lasts; the first tick is at once.
    void CountDownLittleGame()
    {
        var scheduler = GameController._instance?.mLogicScheduler;
        if (G.littleGameCountDown <= 0)
        {
            scheduler?.UnSchedule(CoolDownKey);
            return;
        }
        G.littleGameCountDown -= 1;
        scheduler?.Schedule(CountDownLittleGame, 1f, CoolDownKey);
    }

    // The time away shortens a running cool-down. A clock set back never lengthens it, and whatever remains
    // always counts down, also when the game is started again within the same second.
    void CatchUpCoolDown()
    {
        if (G.littleGameCountDown <= 0) return;
        long elapsed = GameController._instance?.CheckOffLineTips() ?? 0;
        if (elapsed > ChestCoolDownSeconds)
        {
            G.littleGameCountDown = 0;
            return;
        }
        if (elapsed > 0) G.littleGameCountDown -= elapsed;
        if (G.littleGameCountDown > 0) CountDownLittleGame();
        else G.littleGameCountDown = 0;
    }
}
