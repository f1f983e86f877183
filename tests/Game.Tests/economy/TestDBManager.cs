namespace Game.Tests.Economy;

/// <summary>Lets a test drive the loader's frame and application hooks.</summary>
public class TestDBManager : DBManager
{
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Update();
    }

    public void Pause(bool paused) => OnApplicationPause(paused);

    public void Quit() => OnApplicationQuit();
}
