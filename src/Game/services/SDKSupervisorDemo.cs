using CommonWorkFlow.SDKManager;

/// <summary>
/// The game's services bridge: the native SDK, the remote parameters, advertising, analytics, the remote
/// switch and the device queries. Created once in the loading scene next to the data loader, which it runs.
/// </summary>
public partial class SDKSupervisorDemo : SDKSupervisor
{
    public static SDKSupervisorDemo? _ins;

    /// <summary>The native SDK object taken at start-up; target of the direct calls.</summary>
    public static INativeObject? sdkLogic;

    public object? currentActivity;
    public DBManager? _dBManager;

    /// <summary>Strength given to the native vibration; the debug panel may change it.</summary>
    public int vibratorRate = 5;

    const float VibrationRounding = 1e-4f;

    protected override void Awake()
    {
        // Start-up markers, not errors.
        Log.Debug("SDKSupervisorDemo");
        sdkLogicInit();
        init();
        initBT();
        _dBManager = GetComponent<DBManager>();
        if (_dBManager is null) Log.Error("SDKSupervisorDemo: no DBManager on \"" + Name + "\"; nothing loaded");
        else _dBManager.StartLoading();
        caculatePlayer7Day();
    }

    void sdkLogicInit()
    {
        sdkLogic = NativeBridge.ResolveSdk(out currentActivity);
        GetConfigParam();
    }

    public override void init()
    {
        base.init();
        DeployPlatform();
        _ins = this;
    }

    public override void DeployPlatform()
    {
        Log.Debug("DeployPlatform");
        _androidSDKMsgHandler = GameObject.AddComponent<AndroidSDKMsgHandler>();
        DeployUsefullFunc();
        DeployStatistical();
    }

    public override void DeployUsefullFunc() => _androidSDKMsgHandler!.DeployReceiveFunc("receivedAdMsg", receivedAdMsg);

    public override void DeployStatistical()
    {
        UserbirthDayInfor();
        isInitSDK = true;
        if (isTest())
        {
            // The secret key stays out of the log.
            Log.Error("IsUseUmeng " + IsUseUmeng() + " " + GetUmengAppKey() + " " + GetUmengChannel()
                + " IsUseGameAnalytics " + IsUseGameAnalytics() + " " + GetGameAnalyticsGamekey());
        }
        if (IsUseUmeng()) AnalyticsServices.Current.StartChannel(GetUmengAppKey(), GetUmengChannel());
        if (IsUseGameAnalytics()) AnalyticsServices.Current.InitializeDesign(GetGameAnalyticsGamekey(), GetGameAnalyticsSecretkey());
    }

    /// <summary>The bridge component, for the other parts of the services.</summary>
    public AndroidSDKMsgHandler? MsgHandler => _androidSDKMsgHandler;

    void DeployFunc(string funcName, params object?[] args)
    {
        if (_androidSDKMsgHandler is null) Log.Error("native bridge not deployed; \"" + funcName + "\" not sent");
        else _androidSDKMsgHandler.DeployFunc(funcName, args);
    }

    public int GetNotchHeight() => sdkLogic?.Call<int>("nh") ?? 0;

    public string? GetDeviceId()
    {
        if (!string.IsNullOrEmpty(deviceId)) return deviceId;
        deviceId = sdkLogic?.Call<string>("de");
        return deviceId;
    }

    /// <summary>At most one vibration per <see cref="GameDataUtils.vibratorTotalTime"/>; the controller runs the cool-down down.</summary>
    public void Vibrator()
    {
        // Frame times do not add up to 0.1 exactly; a remainder below a tenth of a millisecond is rounding, not cool-down.
        if (GameDataUtils.vibratorCodeDowntime > VibrationRounding) return;
        GameDataUtils.vibratorCodeDowntime = GameDataUtils.vibratorTotalTime;
        sdkLogic?.Call("vibrator", vibratorRate);
    }

    public void Shark() => DeployFunc("vibrator");

    public void Privacy() => DeployFunc("showConsent");

    // Hooks of another platform.
    public void SharedApplication() { }
    public static void ShowConsent() { }
    public static void GameUserLevel() { }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && sdkLogic is not null) sdkLogic.Call("ii");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && sdkLogic is not null) sdkLogic.Call("jj");
    }

    protected override void OnDestroy()
    {
        StopBT();
        if (_ins == this) _ins = null;
    }

    /// <summary>Forgets the statics of a run (tests).</summary>
    internal static void ResetStatics()
    {
        _ins = null;
        sdkLogic = null;
        configParams = null;
        isCommonLog = -1;
        reportedParams.Clear();
        isInitSDK = false;
        TTValueArray = ["", "vedio", ""];
    }
}
