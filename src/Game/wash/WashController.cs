using CommonWorkFlow;

/// <summary>
/// Owns a wash run on the main camera, next to the wash tool: the pillar raises the car into the bay and lowers
/// it again, and the camera moves to the chest stand and back. The steps of the wash itself come with the
/// wash run.
/// </summary>
public class WashController : Component
{
    public const string PillarPath = "place/pillar";
    public const string LittleGamePath = "place/pillar/littleGame";

    public static WashController? _instance;

    public LittleGame? _littleGame;
    public WashActor? _washActor;
    public Animation? pillarAni;
    public Animation? cameraAni;
    public float aniTime;
    public WashStep washStep;
    public bool isEnding;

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
