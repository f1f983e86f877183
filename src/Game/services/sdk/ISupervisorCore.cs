/*
 * Declares a platform supervisor's setup steps; SDKSupervisor itself runs only init, from Awake.
 */
namespace CommonWorkFlow.SDKManager;

public interface ISupervisorCore
{
    void init();
    void DeployPlatform();
    void DeployUsefullFunc();
    void DeployStatistical();
}
