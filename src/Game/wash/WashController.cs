using CommonWorkFlow;

/// <summary>
/// Owns a wash run on the main camera, next to the wash tool: the pillar raises the car, the foam step lasts
/// until the measured foam passes the mesh row's coverage, the rinse step until it falls below the rest, then
/// the car goes to the order screen. The camera also moves to the chest stand and back for the chest game.
/// </summary>
public partial class WashController : Component
{
    public const string PillarPath = "place/pillar";
    public const string LittleGamePath = "place/pillar/littleGame";

    public static WashController? _instance;

    public LittleGame? _littleGame;
    public WashActor? _washActor;
    public Animation? pillarAni;
    public Animation? cameraAni;
    public float aniTime;
    int channel;
    int round = 1;
    public float percentage;
    public WashStep washStep;
    public bool isEnding;
    public int guideID = 1;

    /// <summary>The paint channel that measures foam: 0 red, 1 green, 2 blue, 3 alpha, 4 one minus alpha.</summary>
    public int Channel { get => channel; set => channel = value; }

    /// <summary>Decimal places kept in <see cref="percentage"/>; negative keeps all.</summary>
    public int Round { get => round; set => round = value; }

    protected override void Awake()
    {
        _instance = this;
        _washActor = GetComponent<WashActor>();
        pillarAni = GameObject.Find(PillarPath)?.GetComponent<Animation>();
        cameraAni = GetComponent<Animation>();
        _littleGame = GameObject.Find(LittleGamePath)?.GetComponent<LittleGame>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts a wash of the car <see cref="WashActor.ChangeDirtySkin"/> prepared: the pillar rises, then the foam step.</summary>
    public void StartAnimation()
    {
        aniTime = Play(pillarAni, BayClips.PillarMove);
        Schedule(InitWash, aniTime);
    }

    public void InitWash()
    {
        washStep = WashStep.SprayPaint;
        isEnding = false;
        _washActor?.InitActor(WashStep.SprayPaint);
    }

    /// <summary>Hands the washed car to the order screen a second later; the car stays on the pillar meanwhile.</summary>
    public void EndWash() => Schedule(() =>
    {
        int id = _washActor?.carID ?? -1;
        if (GameDataUtils.carDataList.TryGetValue(id, out var car))
        {
            GameController._instance?.GetUIOrder(car, false);
            return;
        }
        // No car to sell: the car goes back down and the garage comes back.
        Log.Error("订单ID错误 " + id);
        float back = BackAnimation(null);
        GameController._instance?.GetUIMain()?.SetItemLate(back);
    }, 1f);

    /// <summary>Lowers the pillar; after the clip the car is hidden and the wash counted. Returns the clip's length.</summary>
    public float BackAnimation(Callback? action)
    {
        aniTime = Play(pillarAni, BayClips.PillarMoveBack);
        Schedule(() =>
        {
            _washActor?.EndActor();
            GameDataUtils.currentWashedCarId += 1;
            action?.Invoke();
        }, aniTime);
        return aniTime;
    }

    /// <summary>The pillar rises and the camera moves in to the chest stand; returns the pillar clip's length.</summary>
    public float CameraMoveStart()
    {
        Play(cameraAni, BayClips.GameBegin);
        return Play(pillarAni, BayClips.PillarMove);
    }

    public float CameraMoveBack()
    {
        Play(cameraAni, BayClips.GameEnd);
        return Play(pillarAni, BayClips.PillarMoveBack);
    }

    static float Play(Animation? player, string clip)
    {
        if (player?.GetClip(clip) is not { } found) return 0f;
        player.Play(clip);
        return found.Length;
    }

    static void Schedule(Action action, float seconds) => GameController._instance?.mLogicScheduler.Schedule(action, seconds, "");
}
