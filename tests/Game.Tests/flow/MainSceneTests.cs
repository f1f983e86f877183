/*
 * Loads a small hand-built main scene and runs it for 600 frames to check a keyed one-second
 * count-down. The scene callback creates the services, then the controller, then a component that
 * re-arms itself through the controller's scheduler. Dispose also clears the static controller,
 * which would otherwise carry over into the next test.
 */
using Game.Tests.Economy;

namespace Game.Tests.flow;

public sealed class MainSceneTests : IDisposable
{
    readonly EconomyState state = new();

    public void Dispose()
    {
        state.Dispose();
        GameController._instance = null;
    }

    /// <summary>The chest cool-down's shape: the first tick at once, then one per second under its key.</summary>
    sealed class CoolDown : Component
    {
        public int Ticks;

        protected override void Start() => Tick();

        void Tick()
        {
            Ticks++;
            GameDataUtils.littleGameCountDown--;
            // Books only the next tick, so the count-down lives on because every tick renews it.
            GameController._instance!.mLogicScheduler.Schedule(Tick, 1f, "CountDownLittleGame");
        }
    }

    [Fact]
    public void A_main_scene_with_the_controller_ticks_a_keyed_one_second_count_down_ten_times_in_600_frames()
    {
        CoolDown? coolDown = null;
        SceneManager.Register(1, "Main", scene =>
        {
            new GameObject("Services").AddComponent<DBManager>().StartLoading();
            GameDataUtils.littleGameCountDown = 300;
            new GameObject("GameController").AddComponent<GameController>();
            coolDown = new GameObject("UIGaragePanel").AddComponent<CoolDown>();
        });

        SceneManager.LoadScene(1);
        state.Host.RunFrames(600);

        // The tick from Start plus nine scheduled ones make ten, so 300 falls to 290 while the
        // eleventh still waits in the list.
        Assert.Equal(10, coolDown!.Ticks);
        Assert.Equal(290, GameDataUtils.littleGameCountDown);
        Assert.Single(GameController._instance!.mLogicScheduler.mScheduleList);
    }
}
