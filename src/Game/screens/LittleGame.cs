/// <summary>
/// The chest mini-game on the bay's chest stand. Until the chests can be played, a start takes the player back
/// to the garage once the camera has arrived, so the chest button never strands anyone.
/// </summary>
public class LittleGame : Component
{
    /// <summary>Starts a round once the camera has moved in (<paramref name="clipTime"/> seconds); returns the chest index.</summary>
    public int GameStartInit(float clipTime)
    {
        GameController._instance?.mLogicScheduler.Schedule(Finish, clipTime + 0.5f, "");
        return 0;
    }

    void Finish()
    {
        GameController._instance?.GetUIMain()?.SetItemLate(1f);
        WashController._instance?.CameraMoveBack();
        GameObject.SetActive(false);
    }
}
