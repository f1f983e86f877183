using System.Collections;
using CommonWorkFlow.SoundManager;
using G = GameDataUtils;

/// <summary>
/// The chest mini-game on the pillar's chest stand: a bundle of money is shown in one of three chests, the chests
/// close and swap places ten times along arcs, and the player taps one. The chest that got the money pays a prize
/// tied to the next car or garage out of reach; then the camera goes back and the garage returns.
/// </summary>
public partial class LittleGame : Component
{
    public const int ChestCount = 3;
    public const int Swaps = 10;

    public Animator?[] box = new Animator?[ChestCount];
    public GameObject?[] money = new GameObject?[ChestCount];
    public int boxNumber;
    public Label? goldText;
    public Label? earnText;
    public Canvas? canvas;
    public int moveTime = Swaps;
    public int openBoxIndex;
    public bool isCanOnClick;
    public GameObject? moneyGainTrail;
    public ParticleSystem[] moneyTrailChilds = [];

    /// <summary>Where the money trails fly to, in the stand's space: into the money plate above the chests.</summary>
    public static readonly Vector3 targetPos = new(0f, 1.47f, 0f);

    ChestLabels? labels;

    // The scene is built with the stand inactive, so this runs when the first game activates it.
    protected override void Awake()
    {
        for (int i = 0; i < ChestCount; i++)
        {
            var chest = Transform.Find("box" + (i + 1));
            box[i] = chest?.GetComponent<Animator>();
            money[i] = chest?.Find(ChestGame.MoneyName)?.GameObject;
            money[i]?.SetActive(false);
        }
        var trail = Transform.Find(ChestGame.TrailName);
        moneyGainTrail = trail?.GameObject;
        moneyTrailChilds = trail?.GetComponentsInChildren<ParticleSystem>(includeInactive: true) ?? [];
        moneyGainTrail?.SetActive(false);
        goldText = Transform.Find("Canvas/goldBG/goldText")?.GetComponent<Label>();
        earnText = Transform.Find("Canvas/earnText")?.GetComponent<Label>();
        canvas = Transform.Find("Canvas")?.GetComponent<Canvas>();
        labels = canvas?.GetComponent<ChestLabels>();
    }

    /// <summary>Starts a round once the camera has moved in (<paramref name="clipTime"/> seconds); returns the chest that got the money.</summary>
    public int GameStartInit(float clipTime)
    {
        foreach (var bundle in money) bundle?.SetActive(false);
        if (goldText is not null) goldText.Text = G.getUnitOnePointString(G.CurrentMoney);
        if (earnText is not null) earnText.Text = "";
        boxNumber = GameRandom.RangeInclusive(0, ChestCount - 1);
        money[boxNumber]?.SetActive(true);
        labels?.Begin();
        StartCoroutine(BoxAniPlay(clipTime));
        return boxNumber;
    }

    // The money is shown in its chest, which closes; then the shuffle.
    IEnumerator BoxAniPlay(float clipTime)
    {
        yield return new WaitForSeconds(clipTime);
        var chest = box[boxNumber];
        float length = ClipLength(chest, ChestClips.Open, 0f);
        chest?.SetBool(ChestClips.IsOpen, true);
        MSoundManager.PlayUISound(SoundLibrary.ChestOpen, 1f);
        yield return new WaitForSeconds(length + 0.5f);

        chest?.SetBool(ChestClips.IsClose, true);
        chest?.SetBool(ChestClips.IsOpen, false);
        length = ClipLength(chest, ChestClips.Close, length);
        yield return new WaitForSeconds(length + 0.5f);

        chest?.SetBool(ChestClips.IsClose, false);
        BoxMove();
    }

    /// <summary>The length of <paramref name="chest"/>'s clip <paramref name="clip"/>; <paramref name="missing"/> when it has none.</summary>
    static float ClipLength(Animator? chest, string clip, float missing) =>
        chest?.Controller?.FindClip(clip) is { } found ? found.Length : missing;

    static void Schedule(Action action, float seconds, string key = "") =>
        GameController._instance?.mLogicScheduler.Schedule(action, seconds, key);
}
