namespace CommonWorkFlow.SDKManager;

/// <summary>Base of the platform supervisor: it sets itself up when created and outlives the loading scene.</summary>
public class SDKSupervisor : Component, ISupervisorCore
{
    protected AndroidSDKMsgHandler? _androidSDKMsgHandler;

    protected override void Awake() => init();

    public virtual void init() => DontDestroyOnLoad(GameObject);

    public virtual void DeployPlatform() { }

    public virtual void DeployStatistical() { }

    public virtual void DeployUsefullFunc() { }
}
