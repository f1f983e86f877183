/*
 * Builds the world that the flow and effect tests run in, on top of the base class, whose
 * constructor runs first. Much of the game's state is static, so a test must dispose the fixture
 * or the next one inherits its controller, window switch, resources and listeners.
 */
using CommonWorkFlow;
using Game.Tests.Economy;

namespace Game.Tests.flow;

/// <summary>A headless host, fresh game state with the shipped tables loaded, and a running controller.</summary>
public class ControllerFixture : EconomyState
{
    public readonly GameController Controller;

    public ControllerFixture()
    {
        CommonWorkFlow.UIBase.CanvasTemplate.Register();
        new GameObject("Services").AddComponent<DBManager>().StartLoading();
        GameDataUtils.isInNewPlayerGuide = false;
        Controller = new GameObject("GameController").AddComponent<GameController>();
    }

    public LogicScheduler Scheduler => Controller.mLogicScheduler;

    public void Frames(int count) => Host.RunFrames(count);

    public override void Dispose()
    {
        // Static references are dropped first, and the base class tears down its own state last.
        GameController._instance = null;
        CommonWorkFlow.UIBase.WindowSwitch.instance = null;
        Resources.Reset();
        CEventMonitor<CEventObj>.ClearForTests();
        base.Dispose();
    }
}
