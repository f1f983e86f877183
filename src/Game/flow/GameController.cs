using System.Collections;
using CommonWorkFlow;
using CommonWorkFlow.UIBase;

/// <summary>
/// Starts the main scene and drives logic time: every rendered frame it runs one scheduler pass
/// and then advances the logic-frame index, so every delay in the game is a whole number of frames.
/// </summary>
public partial class GameController : Component
{
    public static GameController? _instance;

    public readonly LogicScheduler mLogicScheduler = new();
    int mLogicLoopIndex;
    public int logicLoopIndex => mLogicLoopIndex;

    public PanelManager? m_Pm;
    public AudioSource? m_AudioSource;
    public MapRoot? m_MapRoot;
    public WebRequestMonitor? _webRequestMonitor;
    public CommonFlowEventMonitor? _eventMonitor;

    /// <summary>Every clip of the "sound" folder by name.</summary>
    public Dictionary<string, AudioClip> allScoundCLip = new();

    public BigInteger tempPriceMoney = BigInteger.Zero;
    int currentTime;

    public int CurrentTime { get => currentTime; set => currentTime = value; }

    protected override void Awake()
    {
        _instance = this;
        m_AudioSource = GetComponent<AudioSource>();
        _webRequestMonitor = GetComponent<WebRequestMonitor>();
        // The scheduler was built with the field, possibly while an older controller was current.
        mLogicScheduler.mapInstance = this;

        allScoundCLip = new Dictionary<string, AudioClip>();
        foreach (var clip in Resources.LoadAll<AudioClip>("sound")) allScoundCLip.TryAdd(clip.Name, clip);

        Application.TargetFrameRate = TimeHelper.GameIndex;
        QualitySettings.VSyncCount = 0;
        Input.MultiTouchEnabled = false;

        GameDataUtils.CheckCarCount();
        InitGameCtrl();
    }

    void InitGameCtrl()
    {
        m_Pm = PanelManager.instance;
        InitUIPerPool();
        _eventMonitor = new CommonFlowEventMonitor();
        m_MapRoot?.initMapRoot();
    }

    // Panels placed under "UICanvasPerLoadPool" are taken on their first open instead of being loaded.
    protected virtual void InitUIPerPool()
    {
        var pool = new Dictionary<string, BaseView>();
        var holder = Transform.Find("UICanvasPerLoadPool");
        if (holder is not null)
            foreach (var view in holder.GameObject.GetComponentsInChildren<BaseView>(includeInactive: true))
                pool.TryAdd(view.Name, view);
        if (WindowSwitch.instance is { } windows) windows.UIPerfabPool = pool;
        OpenUIMainPanel();
        if (GuideHoldsGarage) StartGuideWash();
    }

    // The first car is washed at once; the garage comes back when its order is finished.
    void StartGuideWash()
    {
        SDKSupervisorDemo.GADesignEvent_NoKey("Guide_0");
        uiMain?.GameObject.SetActive(false);
        mLogicScheduler.Schedule(() =>
        {
            var wash = WashController._instance;
            if (GameDataUtils.carDataList.TryGetValue(0, out var first)) wash?._washActor?.ChangeDirtySkin(first.ID);
            wash?.StartAnimation();
        }, Time.DeltaTime, "");
    }

    protected override void Update()
    {
        OnLocalLoop();
        mLogicLoopIndex++;
        if (GameDataUtils.vibratorCodeDowntime > 0f)
            GameDataUtils.vibratorCodeDowntime -= Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        if (Time.FrameCount % 60 == 0) currentTime++;
    }

    void OnLocalLoop() => mLogicScheduler.OnLoginLoop(mLogicLoopIndex);

    bool GuideIsFinish(string guideName) =>
        GameDataUtils.newPlayerGuideDic.TryGetValue(guideName, out var done) && done;

    /// <summary>True when no network interface is up.</summary>
    public bool NotNetWork() => !System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
}
